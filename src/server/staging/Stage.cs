namespace Gridvale.Server;

/// <summary>
/// Puts a server into the state that a test or a screenshot needs, without playing up to it. A running game sees a
/// change at its next login, so stage a player before the game starts, with <see cref="OnNewPlayer"/>, or reload it.
/// </summary>
public sealed class Stage
{
    private const string c_reason = "staging";

    private readonly World m_world;

    internal Stage(World world) => m_world = world;

    /// <summary>The account that was created last.</summary>
    public StagedPlayer LatestPlayer => Player(
        m_world.Transact(c_reason, call => call.Database.Number($"SELECT MAX(id) FROM accounts"))
        ?? throw new InvalidOperationException("No account has been created."));

    internal StagedFaults Faults { get; } = new();

    public StagedPlayer Player(long accountId) => new(accountId, change => m_world.Transact(c_reason, call =>
    {
        call.AccountId = accountId;
        change(call);
        return accountId;
    }));

    /// <summary>Creates an account that no game is logged in to.</summary>
    public StagedPlayer CreatePlayer() => Player(m_world.Transact(c_reason, call =>
    {
        Accounts.Create(call);
        return call.AccountId;
    }));

    /// <summary>Sets up each account created from now on, before its game first sees it. Null stops that.</summary>
    public void OnNewPlayer(Action<StagedPlayer>? setUp) => m_world.AccountCreated =
        setUp is null ? null : call => setUp(new StagedPlayer(call.AccountId, change => change(call)));

    /// <summary>Ends every session, as their time running out would.</summary>
    public void ExpireSessions() =>
        m_world.Transact(c_reason, call => call.Database.Execute($"UPDATE sessions SET expires = 0"));

    /// <summary>Answers the next request to a path with an error code, and changes nothing.</summary>
    public void RefuseNext(string path, int errorCode) => Faults.Refuse(path, errorCode);

    /// <summary>Answers every request that would wait for its turn as busy, for a while of the server's clock.</summary>
    public void AnswerBusyFor(TimeSpan span) => Faults.BusyUntil = m_world.Clock.GetUtcNow() + span;

    /// <summary>As <see cref="AnswerBusyFor"/>, from the moment that the next request to the path comes.</summary>
    public void AnswerBusyFrom(string path, TimeSpan span) => Faults.BusyFrom(path, span);

    /// <summary>Carries out the next request to a path, then cuts the connection in place of replying.</summary>
    public void DropNextReply(string path) => Faults.Drop(path);
}
