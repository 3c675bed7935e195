/*
 * Keeps released objects on a stack and hands them out again, making a new one when the stack is
 * empty. The optional callbacks run on each Get and each accepted Release.
 */
namespace Melvon.Core;

/// <summary>Reuses objects, the last released first.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    where T : class, new()
{
    private readonly Stack<T> m_stack = new(4);

    public int CountAll { get; private set; }

    public int CountInactive => m_stack.Count;

    /// <summary>
    /// With 3 made and 1 on the stack, 2 are in use.
    /// </summary>
    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        if (!m_stack.TryPop(out var element))
        {
            element = new T();
            CountAll++;
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // Only the top is compared, so each Get must be matched by a single Release.
        if (m_stack.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            Log.Error("[CORE] Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        actionOnRelease?.Invoke(element);
        m_stack.Push(element);
    }
}
