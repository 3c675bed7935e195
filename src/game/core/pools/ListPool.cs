namespace Melvon.Core;

/// <summary>Temporary lists that keep their capacity from one use to the next.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> s_listPool = new(actionOnRelease: list => list.Clear());

    public static List<T> Get() => s_listPool.Get();

    public static void Release(List<T> list) => s_listPool.Release(list);
}
