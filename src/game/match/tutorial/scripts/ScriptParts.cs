using static Gridvale.Match.MatchFlowManager;
using static Gridvale.Match.PlaySelectionSubManager;
using Light = Gridvale.App.Spotlight.Light;

namespace Gridvale.Match;

/// <summary>What the tutorial's scripts are written with: the usual steps, and the parts that they light.</summary>
internal static class ScriptParts
{
    public static PlaySelectionSubManager Selection => PlaySelectionSubManager.Instance;

    public static MatchUiElements Hud => MatchUiElements.Instance;

    public static Light Scores { get; } = new(() => Hud.PointsObject);

    public static Light Downs { get; } = new(() => Hud.DownsPlate);

    public static Light OurAthletes { get; } = new(() => Hud.UserTeamCards);

    public static Light TheirAthletes { get; } = new(() => Hud.OppositionTeamCards);

    public static Light PlayCard { get; } = new(() => Selection.ActiveTeamsPlayCard.Node);

    public static Light TargetAthlete { get; } = new(() => NufManagerMatch.Instance.CurrentStep?.TargetAthlete?.Node);

    public static Light SpeedButton { get; } = new(() => Scenes.Find<FastForwardButton>()?.Node);

    /// <summary>Adds a script, with a node for each of its steps.</summary>
    public static void AddScript(Scene scene, NufScriptMatch script, params IEnumerable<NufStepMatch> steps)
    {
        var node = scene.Add("TutorialScript");
        foreach (var step in steps)
        {
            node.AddChild("Step").Add(step);
        }

        node.Add(script);
    }

    /// <summary>A remark that follows the step before it at once, and lasts until a tap.</summary>
    public static NufStepMatch Remark(string conversation, MatchFunnelStep funnel, params Light[] lights) =>
        new() { ConversationDatabaseKey = conversation, FunnelEvent = funnel, Lights = lights };

    /// <summary>A remark made once the snap has got to a point, and its cards have come to rest.</summary>
    public static NufStepMatch RemarkAt(
        PlaySelectionSubState point, string conversation, MatchFunnelStep funnel, params Light[] lights) => new()
        {
            SelectionSubStateTrigger = point,
            WaitForCodeAnimsToComplete = true,
            ConversationDatabaseKey = conversation,
            FunnelEvent = funnel,
            Lights = lights,
        };

    /// <summary>A remark that holds the match as the two cards meet, before the arrow spins.</summary>
    public static NufStepMatch RemarkOnDuel(string conversation, MatchFunnelStep funnel, Func<Node?> defence) => new()
    {
        SelectionSubStateTrigger = PlaySelectionSubState.BothCardsToMiddle,
        FreezeTimeWhileActive = true,
        ConversationDatabaseKey = conversation,
        FunnelEvent = funnel,
        Lights = [PlayCard, new(defence)],
    };

    /// <summary>Nothing to see: it only keeps the next step waiting for a state of the match.</summary>
    public static NufStepMatch Await(MatchState state, MatchFunnelStep funnel = MatchFunnelStep.NONE) =>
        new() { MatchStateTrigger = state, BlockInputWhileActive = false, FunnelEvent = funnel };
}
