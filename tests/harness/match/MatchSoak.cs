/*
 * Soaks the match scene with seeded random input and reports the matches that fail. Run sends each
 * seed into the game through the journey; there TryMatch launches the game, sets up a match and
 * turns a JourneyException into text. PlayMatch alternates mischief with PlayOn, and both PlayOn
 * and the wait for the debrief rely on Persevere, which steps frames until a condition holds or
 * its patience runs out. Progress is measured by m_plays, which the match's PlayRecorded event
 * raises.
 */
using static Gridvale.Match.MatchFlowManager;

namespace Gridvale.Harness;

/// <summary>
/// Plays a match as a careless player would: bursts of random clicks, keys, pauses and changes of speed, each followed
/// by a stretch of sensible play or of auto-play, in which the match must move on.
/// </summary>
public sealed class MatchSoak
{
    private const float c_patienceSeconds = 90;
    /// <summary>
    /// Drawn again after each piece of mischief that finds the confirmation deployed: 0.05 leaves
    /// it up, while 0.5 presses Back.
    /// </summary>
    private const float c_chanceOfGivingUp = 0.1f;

    /// <summary>
    /// Seconds per frame; 1/15 is listed twice, so it is picked two times in five.
    /// </summary>
    private static readonly float[] s_frameLengths = [1f / 30, 1f / 15, 1f / 15, 0.1f, 0.25f];

    private readonly Player m_player;
    private readonly Rng m_rng;
    private readonly MatchFlowManager m_flow;
    private int m_plays;

    private MatchSoak(Player player, int seed)
    {
        (m_player, m_rng) = (player, new Rng(~seed));
        var league = Exhibition.League;
        int team = m_rng.Range(0, league.Count);
        // Up to 20 places from the team in strength order, held inside the list: team 5 with a
        // draw of -20 gives 0, not -15.
        int rival = Math.Clamp(team + m_rng.Range(-20, 21), 0, league.Count - 1);
        m_flow = Exhibition.Begin(player, seed, league[team], league[rival]);
        m_flow.PlayRecorded += () => m_plays++;
    }

    /// <summary>Plays the seeds' matches in one game, which is restarted after a failure.</summary>
    /// <returns>A line for each match that hung or logged an error.</returns>
    public static IEnumerable<string> Run(Journey journey, int[] seeds)
    {
        foreach (int seed in seeds)
        {
            if (journey.Play(player => TryMatch(player, seed)) is { } failure)
            {
                yield return $"seed {seed}: {failure}";
                // Runs only when the caller asks for the next line, so the failed game stays up
                // until then.
                journey.Restart(kill: true);
            }
        }
    }

    /// <summary>
    /// The exception is caught inside the game because a game with its own copy of the harness
    /// throws its own JourneyException type, which the caller's catch would not match; a string
    /// crosses over unchanged.
    /// </summary>
    private static string? TryMatch(Player player, int seed)
    {
        try
        {
            Exhibition.Launch(player);
            new MatchSoak(player, seed).PlayMatch();
            return null;
        }
        catch (JourneyException failure)
        {
            string state = Exists ? Instance.GetDebugStateString().ReplaceLineEndings(" ") : "";
            return $"{state}\n{failure.Message}";
        }
    }

    private void PlayMatch()
    {
        while (!Player.IsMatchOver)
        {
            m_player.FrameSeconds = m_rng.Pick(s_frameLengths);
            for (int mischief = m_rng.Range(0, 16); mischief > 0 && !Player.IsMatchOver; mischief--)
            {
                Misbehave();
                m_player.Step(m_rng.Range(0, 6));
            }

            bool autoPlay = m_rng.Value() < 0.6f;
            PlayOn(autoPlay, plays: m_rng.Range(1, autoPlay ? 16 : 4));
        }

        // The match being over is not enough: the flow must still reach the debrief within the
        // same patience, with only popups and darkinators dealt with.
        Persevere(() => m_flow.CurrentMatchState == MatchState.Debrief, () => { });
    }

    private void Misbehave()
    {
        switch (m_rng.Range(0, 12))
        {
            case 0:
                m_player.Press(KeyCode.Back);
                break;
            case 1:
                Host.SetFocused(!Host.IsFocused);
                break;
            case < 5:
                m_player.ClickAt(new Vector2(m_rng.Value(), m_rng.Value()) * Display.Size);
                break;
            default:
                ClickAny(m_player.ReachableControls());
                break;
        }

        // Most matches should be played to the end.
        if (Scenes.Find<MatchForfeitConfirm>() is { ForfeitConfirmDeployed: true }
            && m_rng.Value() > c_chanceOfGivingUp)
        {
            m_player.Press(KeyCode.Back);
        }
    }

    private void PlayOn(bool autoPlay, int plays)
    {
        for (int goal = m_plays + plays; m_plays < goal && !Player.IsMatchOver;)
        {
            // Each play gets a fresh deadline. With 7 plays recorded and 3 asked for, the goal is
            // 10, reached through up to three separate waits.
            int before = m_plays;
            Persevere(() => m_plays > before || Player.IsMatchOver, autoPlay ? SwitchAutoPlayOn : TakeTurnIfDue);
        }
    }

    /// <summary>Closes whatever is open and acts, frame after frame, until the match has got somewhere.</summary>
    private void Persevere(Func<bool> hasMovedOn, Action act)
    {
        for (float deadline = Time.Real + c_patienceSeconds; !hasMovedOn(); m_player.Step())
        {
            if (Time.Real > deadline)
            {
                throw m_player.Failure("The match has hung.");
            }

            if (m_flow.PauseTimeForPopups)
            {
                m_player.Press(KeyCode.Back);
            }
            else if (DarkinatorManager.Instance.AnyDarkinatorsActive())
            {
                DarkinatorManager.Instance.ClickDarkinatorButtonIfAny();
            }
            else
            {
                act();
            }
        }
    }

    private void SwitchAutoPlayOn()
    {
        if (!m_flow.AutoPlayRestOfMatch)
        {
            Scenes.Find<SkipRestOfMatchFunctionality>(includeInactive: true)!.InstantTurnOnSkipRestOfMatch();
        }
    }

    private void TakeTurnIfDue()
    {
        var selection = m_flow.SelectionManager;
        // Auto-play from an earlier stretch may still be on, since nothing here turns it off.
        if (m_flow.AutoPlayRestOfMatch)
        {
            m_player.ClickAt(Display.Size / 2);
        }
        else if (Player.IsUsersTurn)
        {
            ClickAny(m_flow.UserInPossession
                ? [selection.ExecuteButton.Node]
                : [.. selection.DefensivePlaybook.DefensivePlayCards.Select(card => card.Node)]);
        }
    }

    private void ClickAny(List<Node> controls)
    {
        // The pick comes before the check, so an unclickable control costs this attempt; Persevere
        // tries again next frame.
        if (controls.Count > 0 && m_rng.Pick(controls) is var control && m_player.CanClick(control))
        {
            m_player.ClickAt(Sight.PointThatReaches(control)!.Value);
        }
    }
}
