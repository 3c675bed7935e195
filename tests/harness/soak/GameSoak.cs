using Gridvale.Server;

namespace Gridvale.Harness;

/// <summary>
/// A careless player let loose on the whole game: random clicks, drags, wheels and keys, with broken connections, days
/// passing and restarts mixed in. It fails on a logged error, on a screen that nothing can leave, and on a wallet that
/// differs from the server's after a login.
/// </summary>
public sealed class GameSoak
{
    // Long enough for a request that hangs to time out and for its error popup to arrive.
    private const float c_stuckSeconds = 90;
    private const int c_shortestSpell = 400;
    private const int c_longestSpell = 2500;

    private static readonly Fault[] s_faults = [Fault.DropRequest, Fault.DropReply, Fault.HttpError, Fault.GarbleReply];
    private static readonly KeyCode[] s_keys = [KeyCode.Back, KeyCode.Left, KeyCode.Right, KeyCode.Up, KeyCode.Down];
    private static readonly float[] s_frameLengths = [1f / 30, 1f / 15, 0.1f];
    private static readonly string[] s_typing = ["OWLS", "Ridge Runners", "x", "  "];

    // What the game says when a request fails: at start-up, on any call, and in the refresh of the tournaments, which
    // tries again later.
    private static readonly string[] s_errorsOfBrokenLines = ["ERROR ON STEP", "[Server Error]", "SERVICE REFRESH"];

    private readonly Player m_player;
    private readonly Rng m_rng;
    private readonly HashSet<string> m_scenesSeen = [];
    private float m_lastChoice;

    private GameSoak(Player player, int seed) => (m_player, m_rng) = (player, new Rng(seed));

    private enum Ending
    {
        Played,
        Quit,
        Failed,
    }

    /// <summary>
    /// Plays the actions in spells, each in a newly launched game that is closed or killed at the end. A new account
    /// is made for the first spell, and every later one logs in again as the same player.
    /// </summary>
    /// <param name="onSpell">Told how many actions a spell took, and the scenes that it saw.</param>
    /// <returns>A line for each failure, which names the seed and the spell; the soak goes on after one.</returns>
    public static IEnumerable<string> Run(Journey journey, int seed, int actions, Action<int, string[]> onSpell)
    {
        var rng = new Rng(seed);
        for (int spell = 0, done = 0; done < actions; spell++)
        {
            int length = Math.Min(actions - done, rng.Range(c_shortestSpell, c_longestSpell));
            int spellSeed = (seed * 1000) + spell;
            string[] outcome = journey.Play(player => PlaySpell(player, spellSeed, length, isFirst: spell == 0));
            done += length;
            onSpell(length, outcome[2..]);
            if (outcome[0] == nameof(Ending.Failed))
            {
                yield return $"seed {seed}, spell {spell}: {outcome[1]}";
            }

            journey.Restart(kill: outcome[0] == nameof(Ending.Failed) || rng.Value() < 0.3f);
        }
    }

    // The ending, the failure if there was one, and the scenes seen.
    private static string[] PlaySpell(Player player, int seed, int actions, bool isFirst)
    {
        Array.ForEach(s_errorsOfBrokenLines, player.ExpectError);
        var soak = new GameSoak(player, seed);
        try
        {
            soak.LogIn(isFirst);
            var ending = soak.Act(actions);
            return [ending.ToString(), "", .. soak.m_scenesSeen];
        }
        catch (JourneyException failure)
        {
            return [nameof(Ending.Failed), failure.Message, .. soak.m_scenesSeen];
        }
    }

    private void LogIn(bool isFirst)
    {
        if (isFirst)
        {
            m_player.StartAtCampus(account => account.Grant(new Amounts(Pc: 2000, Sc: 200_000, Tp: 3000, Rp: 500, Gt1: 5)));
        }
        else
        {
            m_player.StartAtTitle();
            m_player.Click("Continue");
            m_player.WaitFor(() => AppManager.TransitionManager is { IsIdle: true, CurrentScreenName: not "Title" });
        }

        CheckWallet();
    }

    private void CheckWallet()
    {
        var wallet = AppManager.User.Wallet;
        var client = new Amounts(
            wallet.PremiumCurrency,
            wallet.SoftCurrency,
            wallet.TrainingPoints,
            wallet.RecruitPoints,
            wallet.PremiumScoutTickets,
            wallet.NewTalentTokens);
        var server = m_player.Server.Stage.LatestPlayer.Balance;
        if (client != server)
        {
            throw m_player.Failure($"After the login the game shows {client}, but the server holds {server}.");
        }
    }

    private Ending Act(int actions)
    {
        m_lastChoice = Time.Real;
        for (int action = 0; action < actions; action++)
        {
            m_player.FrameSeconds = m_rng.Pick(s_frameLengths);
            DoSomething();
            m_player.Step(m_rng.Range(1, 12));
            if (Host.IsQuitting)
            {
                m_player.WaitFor(() => Host.HasQuit);
                return Ending.Quit;
            }

            CheckNotStuck();
            m_scenesSeen.UnionWith(Scenes.Loaded.Select(scene => scene.Name));
        }

        m_player.Line.Repair();
        return Ending.Played;
    }

    private void DoSomething()
    {
        var display = Display.Size;
        switch (m_rng.Range(0, 100))
        {
            case < 55:
                if (m_player.ReachableControls() is { Count: > 0 } controls
                    && Sight.PointThatReaches(m_rng.Pick(controls)) is { } point)
                {
                    m_player.ClickAt(point);
                }

                break;
            case < 65:
                m_player.ClickAt(RandomPoint() * display);
                break;
            case < 73:
                m_player.Drag(RandomPoint(), RandomPoint(), m_rng.Range(0.05f, 0.6f));
                break;
            case < 78:
                m_player.Wheel(m_rng.Range(-3, 4), RandomPoint());
                break;
            case < 86:
                m_player.Press(m_rng.Pick(s_keys));
                break;
            case < 88:
                m_player.Type(m_rng.Pick(s_typing));
                break;
            case < 90:
                Host.SetFocused(!Host.IsFocused);
                break;
            case < 92:
                m_player.Line.Break(path: "/", m_rng.Pick(s_faults), times: m_rng.Range(1, 4));
                break;
            case < 93:
                m_player.Clock.Advance(TimeSpan.FromHours(m_rng.Range(1, 12)));
                break;
            default:
                m_player.Wait(m_rng.Range(0.2f, 3f));
                break;
        }
    }

    private Vector2 RandomPoint() => new(m_rng.Value(), m_rng.Value());

    // A screen with nothing to press, for longer than any request may take, is stuck.
    private void CheckNotStuck()
    {
        bool isBusy = Scenes.IsLoading || !PointerEvents.Enabled;
        if (!isBusy && m_player.ReachableControls().Count > 0)
        {
            m_lastChoice = Time.Real;
        }
        else if (Time.Real - m_lastChoice > c_stuckSeconds)
        {
            throw m_player.Failure($"Nothing could be pressed for {c_stuckSeconds} s.");
        }
    }
}
