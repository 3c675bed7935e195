/*
 * Records where a node lies relative to one root and looks up the same place under another.
 * SetObject stores only the path; Object changes when RefreshObject walks that path from the root
 * it is given.
 */
namespace Gridvale.Core;

/// <summary>A node remembered as a path from a root, so that it can be found again in a copy of the tree.</summary>
public sealed class RelativeObjectReference
{
    private string m_relativePath = "";

    /// <summary>Null until <see cref="RefreshObject"/> has found it.</summary>
    public Node? Object { get; private set; }

    public bool Exists => Object.IsAlive();

    public static implicit operator Node?(RelativeObjectReference reference) => reference.Object;

    public static string GetRelativePath(Node root, Node reference)
    {
        string[] from = root.Path.Split('/');
        string[] to = reference.Path.Split('/');
        // From a/b/c to a/b/d/e two names are shared, which leaves one step up and then the rest:
        // ../d/e.
        int shared = from.Zip(to).TakeWhile(names => names.First == names.Second).Count();
        return string.Join('/', [.. Enumerable.Repeat("..", from.Length - shared), .. to[shared..]]);
    }

    public static Node? FindRelativeObject(Node root, string? relativePath)
    {
        // An empty path, as in a reference that was never set, gives null without an error line.
        if (string.IsNullOrEmpty(relativePath))
        {
            return null;
        }

        // Once a step finds nothing, null is carried through the remaining steps. Among children
        // of the same name the first is taken.
        var found = relativePath.Split('/').Aggregate<string, Node?>(root, (node, step) => step switch
        {
            "." => node,
            ".." => node?.Parent,
            _ => node?.Children.FirstOrDefault(child => child.Name == step),
        });
        if (found is null)
        {
            Diagnostics.Error($"Relative Reference Not Found: {relativePath} (from {root})");
        }

        return found;
    }

    public void SetObject(Node root, Node reference) => m_relativePath = GetRelativePath(root, reference);

    public void RefreshObject(Node root) => Object = FindRelativeObject(root, m_relativePath);
}
