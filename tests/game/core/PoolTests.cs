namespace Gridvale.Game.Tests;

public sealed class PoolTests
{
    [Fact]
    public void AScopeLendsOneListUntilItIsDisposedAndTheNextScopeHasItBackEmpty()
    {
        List<PoolTests> lent;
        using (var scope = new ListPoolScope<PoolTests>())
        {
            lent = scope.List;
            Assert.Same(lent, scope.List);
            lent.AddRange([this, this, this]);
        }

        // One that never read its list has none to give back, and takes none.
        new ListPoolScope<PoolTests>().Dispose();

        using var next = new ListPoolScope<PoolTests>();
        Assert.Same(lent, next.List);
        Assert.Empty(next.List);
        Assert.True(next.List.Capacity >= 3);
    }
}
