/*
 * Drives the client's coroutines and asynchronous operations from a test: each helper starts or
 * takes one, lets the player wait until it is done, asserts success and returns a result.
 */
namespace Gridvale.Journeys;

/// <summary>Runs the client's requests with no screen around them.</summary>
internal static class Requests
{
    /// <summary>Runs a game-server request, which must succeed, and gives how the wallet moved.</summary>
    public static ZTWallet Send(this Player player, ServiceRequest request, params object?[] parameters)
    {
        // The wallet is cloned before the request runs, so the later subtraction has a fixed
        // starting point. A balance going from 100 to 130 is returned as 30, and a cost comes out
        // negative.
        var before = AppManager.User.Wallet.Clone();
        var run = AppManager.Instance.StartRoutine(request.Run(parameters));
        player.WaitFor(() => run.IsDone);
        Assert.True(request.IsSuccessful, $"{request.GetType().Name}: {request.Status}");

        var change = AppManager.User.Wallet.Clone();
        change.SubtractDelta(before);
        return change;
    }

    public static T Result<T>(this Player player, AsyncQorbitOperation<T>? operation)
    {
        // A null operation fails here with a clear assertion rather than inside the wait.
        Assert.NotNull(operation);
        player.WaitFor(() => operation.IsComplete);
        Assert.True(operation.IsSuccessful, $"{operation.Request}");
        return operation.Data!;
    }

    public static T Result<T>(this Player player, ZT.Online.AsyncOperation<T> operation)
        where T : class
    {
        player.WaitFor(() => operation.IsComplete);
        Assert.True(operation.IsSuccessful, $"{operation.Request}");
        return operation.Data!;
    }
}
