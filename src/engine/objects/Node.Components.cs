namespace Gridvale.Engine;

public sealed partial class Node
{
    /// <summary>Adds a component. On an active node it wakes at once, after <paramref name="wire"/> has run.</summary>
    public T Add<T>(Action<T>? wire = null)
        where T : Component, new() => Add(new T(), wire);

    /// <inheritdoc cref="Add{T}(Action{T})"/>
    public T Add<T>(T component, Action<T>? wire = null)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Node = this;
        m_components = [.. m_components, component];
        wire?.Invoke(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component on this node of a class or an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component that must be there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class => [.. m_components.OfType<T>()];

    /// <summary>The first match in tree order, starting with this node.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Subtree(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(c => c is not null);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(node => node.m_components.OfType<T>())];

    /// <summary>The nearest match on this node or above it, active or not.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The first node of that name under this one, at any depth, active or not; "A/B" finds B under A.</summary>
    public Node? Find(string path)
    {
        var found = this;
        foreach (string name in path.Split('/'))
        {
            found = found?.Subtree(includeInactive: true).Skip(1).FirstOrDefault(node => node.Name == name);
        }

        return found;
    }

    /// <summary>This node, then everything under it in tree order.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            var children = node.m_children;
            for (int i = children.Length - 1; i >= 0; i--)
            {
                if (includeInactive || children[i].ActiveSelf)
                {
                    pending.Push(children[i]);
                }
            }
        }
    }

    internal void Remove(Component component) => m_components = Array.FindAll(m_components, c => c != component);
}
