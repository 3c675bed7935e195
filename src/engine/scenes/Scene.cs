namespace Gridvale.Engine;

/// <summary>A named tree of nodes. It is valid from the request that loads it, and loaded on a later frame.</summary>
public sealed class Scene : IOperation
{
    internal Scene(string name)
    {
        Name = name;
        Root = new Node(this);
    }

    public string Name { get; }

    /// <summary>The parent of the scene's top nodes. It is inactive until the scene has been built.</summary>
    public Node Root { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsValid => Root.IsAlive();

    public bool IsLoaded => Root.ActiveSelf;

    bool IOperation.IsDone => IsLoaded || !IsValid;

    /// <summary>Adds a top node.</summary>
    public Node Add(string name) => new(name, Root);

    /// <summary>Tells the scene's active <see cref="ISceneFocusListener"/> components.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        foreach (var listener in Root.GetAllInChildren<ISceneFocusListener>())
        {
            ((Component)listener).Notify(hasFocus
                ? static c => ((ISceneFocusListener)c).OnSceneRegainedFocus()
                : static c => ((ISceneFocusListener)c).OnSceneLostFocus());
        }
    }

    public override string ToString() => Name;
}
