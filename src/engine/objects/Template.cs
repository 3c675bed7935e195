namespace Gridvale.Engine;

/// <summary>A recipe for a subtree. It is built and wired while inactive, so nothing in it wakes half made.</summary>
public sealed class Template(string name, Action<Node> build)
{
    private static readonly Dictionary<string, Template> s_named = [];

    public string Name => name;

    /// <summary>Lets content refer to a template by its name.</summary>
    public static void Register(Template template) => s_named[template.Name] = template;

    public static Template? Find(string name) => s_named.GetValueOrDefault(name);

    /// <summary>Builds a new subtree under the parent, or at the top of the active scene.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = new Node(name, Scenes.Workshop.Root) { Template = this, Layer = parent?.Layer ?? 0 };
        using (Scenes.BuildUnder(node))
        {
            build(node);
        }

        node.SetParent(parent);
        return node;
    }

    /// <summary>Builds a new subtree and returns the component that it is made for.</summary>
    public T Instantiate<T>(Node? parent = null)
        where T : class =>
        Instantiate(parent).GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The template {name} has no {typeof(T).Name}.");
}
