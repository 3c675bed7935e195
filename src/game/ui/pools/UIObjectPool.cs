namespace Gridvale.Ui;

/// <summary>Hands out copies of one widget template and takes them back. T is a component of it, or its node.</summary>
public class UIObjectPool<T> : Component
    where T : class
{
    private readonly Queue<T> m_pooledObjects = [];
    private (Vector2 Offset, Vector2 SizeDelta) m_placement;

    public Template Prefab { get; set; } = null!;

    /// <summary>Where recycled instances are parked when asked; the pool's own node if unset.</summary>
    public Node? PoolRoot { get; set; }

    public int InstancesCount { get; private set; }

    /// <summary>The longest idle instance or a new one, placed as the template is. The caller activates it.</summary>
    public T GetUIPrefabInstance(Node parent, bool setAsFirstSibling = false)
    {
        var instance = m_pooledObjects.TryDequeue(out var idle) ? idle : Create(parent);
        var node = NodeOf(instance);
        node.SetParent(parent);
        if (setAsFirstSibling)
        {
            node.SendToBack();
        }

        (node.Offset, node.SizeDelta, node.Z) = (m_placement.Offset, m_placement.SizeDelta, 0);
        return instance;
    }

    public void RecyclePrefabInstance(T instance, bool moveToPoolHierarchy = false)
    {
        var node = NodeOf(instance);
        node.SetActive(false);
        if (!m_pooledObjects.Contains(instance))
        {
            m_pooledObjects.Enqueue(instance);
        }

        if (moveToPoolHierarchy)
        {
            node.SetParent(PoolRoot ?? Node, keepWorldPose: true);
        }
    }

    public void InitializePool() => Node.Name = $"{Prefab.Name} - OBJECT POOL - ";

    protected override void OnWake() => InitializePool();

    private static Node NodeOf(T instance) => instance as Node ?? ((Component)(object)instance).Node;

    private T Create(Node parent)
    {
        var node = Prefab.Instantiate(parent);
        m_placement = (node.Offset, node.SizeDelta);
        InstancesCount++;
        return node as T ?? node.Require<T>();
    }
}
