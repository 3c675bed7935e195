namespace Gridvale.Engine;

/// <summary>A place in a scene's tree. It has a pose and a rectangle, and its components give it behaviour.</summary>
public sealed partial class Node
{
    // Both arrays are replaced, never changed, so a loop survives whatever its body does to the tree.
    private Node[] m_children = [];
    private Component[] m_components = [];
    private readonly Scene? m_ownScene;

    /// <summary>With no parent, the node joins the scene or template being built, or else the active scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        ActiveSelf = true;
        SetParent(parent);
        Layer = Parent!.Layer;
    }

    internal Node(Scene scene)
    {
        Name = scene.Name;
        m_ownScene = scene;
    }

    public string Name { get; set; }
    public string? Tag { get; set; }

    /// <summary>The render layer, 0 to 31, that cameras select by. A new node takes its parent's.</summary>
    public int Layer { get; set; }

    /// <summary>Null only for the root of a scene and for a destroyed node.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The children as they are now; later changes to the tree leave the list untouched.</summary>
    public IReadOnlyList<Node> Children => m_children;

    public Scene Scene => m_ownScene ?? Parent?.Scene ?? Scenes.Kept;
    public bool ActiveSelf { get; private set; }
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The names from the scene down to this node, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children. Later widgets are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent is null ? 0 : Array.IndexOf(Parent.m_children, this);
        set
        {
            if (Parent is not null && value != SiblingIndex)
            {
                var others = Parent.m_children.Where(child => child != this).ToList();
                others.Insert(Math.Clamp(value, 0, others.Count), this);
                Parent.SetChildren([.. others]);
            }
        }
    }

    /// <summary>Changes whenever the drawing order of any widgets may have.</summary>
    internal static int TreeVersion { get; private set; }

    internal bool IsDestroyed { get; private set; }
    internal Template? Template { get; set; }
    internal ReadOnlySpan<Node> ChildSpan => m_children;
    internal ReadOnlySpan<Component> ComponentSpan => m_components;

    public Node AddChild(string name) => new(name, this);

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Moves the node, with its local pose unless told otherwise, to the end of another's children.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        parent ??= Scenes.DefaultParent;
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent.IsWithin(this))
        {
            throw new ArgumentException($"{Path} cannot go under itself.", nameof(parent));
        }

        var world = keepWorldPose ? LocalToWorld : default;
        Detach();
        Parent = parent;
        parent.SetChildren([.. parent.m_children, this]);
        RefreshRect();
        if (keepWorldPose)
        {
            SetWorldPose(world);
        }

        NotifyParentChanged();
        RefreshActive();
    }

    /// <summary>Takes the node out of its scene, so that no load or unload destroys it.</summary>
    public void KeepAcrossLoads() => SetParent(Scenes.Kept.Root);

    /// <summary>True for the ancestor itself and everything under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in m_children)
        {
            child.SetLayerRecursively(layer);
        }
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        RefreshActive();
        Parent?.NotifyChildrenChanged();
    }

    /// <summary>Builds this node's template again, as a sibling unless a parent is given.</summary>
    public Node Copy(Node? parent = null) =>
        Template?.Instantiate(parent ?? Parent) ?? throw new InvalidOperationException($"{Path} has no template.");

    /// <summary>Disables and destroys the node and everything under it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        ActiveSelf = false;
        RefreshActive();
        DestroySubtree();
        Detach();
    }

    public void DestroyChildren()
    {
        foreach (var child in m_children)
        {
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal static void TouchTree() => TreeVersion++;

    private void DestroySubtree()
    {
        IsDestroyed = true;
        foreach (var component in m_components)
        {
            component.Release();
        }

        foreach (var child in m_children)
        {
            child.DestroySubtree();
        }
    }

    private void Detach()
    {
        Parent?.SetChildren(Array.FindAll(Parent.m_children, child => child != this));
        Parent = null;
    }

    private void SetChildren(Node[] children)
    {
        m_children = children;
        NotifyChildrenChanged();
    }

    // The whole subtree gets its flags before any component hears of it, so one that wakes finds its children active.
    private void RefreshActive()
    {
        if (ActiveInHierarchy != (ActiveSelf && (Parent?.ActiveInHierarchy ?? true)))
        {
            RefreshActiveFlags();
            RefreshComponents();
        }
    }

    private void RefreshActiveFlags()
    {
        ActiveInHierarchy = ActiveSelf && (Parent?.ActiveInHierarchy ?? true);
        foreach (var child in m_children)
        {
            if (child.ActiveSelf)
            {
                child.RefreshActiveFlags();
            }
        }
    }

    private void RefreshComponents()
    {
        foreach (var component in m_components)
        {
            component.Refresh();
        }

        foreach (var child in m_children)
        {
            if (child.ActiveSelf)
            {
                child.RefreshComponents();
            }
        }
    }

    private void NotifyChildrenChanged()
    {
        TouchTree();
        foreach (var component in m_components)
        {
            component.Notify(static c => c.OnChildrenChanged());
        }
    }

    private void NotifyParentChanged()
    {
        foreach (var component in m_components)
        {
            component.Notify(static c => c.OnParentChanged());
        }

        foreach (var child in m_children)
        {
            child.NotifyParentChanged();
        }
    }
}
