namespace Qorbit;

/// <summary>Lists of request handlers by key, run in the order they were added.</summary>
internal sealed class HandlerTable<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, List<HandleRequestError>> m_handlers = [];

    public void Add(TKey key, HandleRequestError handler)
    {
        m_handlers.TryAdd(key, []);
        m_handlers[key].Add(handler);
    }

    public void Remove(TKey key, HandleRequestError handler) => m_handlers.GetValueOrDefault(key)?.Remove(handler);

    public void Run(TKey key, Request request)
    {
        // By index, because a handler may register another.
        var handlers = m_handlers.GetValueOrDefault(key) ?? [];
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i](request);
        }
    }
}
