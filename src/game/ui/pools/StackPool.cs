namespace Melvon.UI;

/// <summary>Lends empty stacks, so that laying out text allocates none.</summary>
public static class StackPool<T>
{
    private static readonly ObjectPool<Stack<T>> s_stackPool = new(null, stack => stack.Clear());

    public static Stack<T> Get() => s_stackPool.Get();

    public static void Release(Stack<T> stack) => s_stackPool.Release(stack);
}
