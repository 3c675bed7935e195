namespace Melvon.Core;

/// <summary>Borrows a pooled list on first use and gives it back when disposed.</summary>
public struct ListPoolScope<T> : IDisposable
{
    private List<T>? m_list;

    public List<T> List => m_list ??= ListPool<T>.Get();

    public void Dispose()
    {
        if (m_list is not null)
        {
            ListPool<T>.Release(m_list);
            m_list = null;
        }
    }
}
