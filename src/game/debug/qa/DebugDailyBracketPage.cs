/*
 * Builds the tab's controls around a new DebugDailyBracketMenu, storing the controls the menu has
 * to read or redraw in its fields and wiring the buttons to its methods. The season list starts
 * empty, since the menu fills it in Initialise.
 */
namespace Gridvale.QA;

/// <summary>
/// The layout of the campaign tab: the campaign's seasons and matches, and the knockout's bracket and challengers.
/// </summary>
public static class DebugDailyBracketPage
{
    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugDailyBracketMenu();
        var before = Enumerable.Range(1, DebugDailyBracketMenu.BowlMatch).Select(match => $"Match {match}");
        string[] matches = [.. before, "Bowl"];
        // The query runs once, when it is spread into the button row below, and only then are the
        // ScoreButtons slots filled. Going through it a second time would make new buttons and
        // leave the menu holding ones that may not be on the page. Each button keeps its own
        // score.
        var scores = Enumerable.Range(1, 3).Select(score =>
            QaKit.Action(score == 1 ? "1 trophy" : $"{score} trophies", () => menu.MatchSetScore(score))
                .As(out menu.ScoreButtons[score - 1]));
        var balls = Enumerable.Range(0, 3).Select(ball =>
            Kit.Icon("trophy_gold", 48).As(out menu.ScoreBalls[ball]));
        var page = QaKit.Page(
            "Campaign",
            manager,
            QaKit.Value().As(out menu.CurrentNodeText),
            QaKit.Line("Season", QaKit.Choice("Season", [], menu.OnSeasonChanged, 480).As(out menu.SeasonDropdown)),
            QaKit.Line("Trophies", QaKit.Value(240).As(out menu.SeasonProgressText)),
            Kit.Buttons(QaKit.Action("Clear season", menu.SeasonClearAll), QaKit.Action("Unlock bowl", menu.SeasonUnlockAll)),
            Kit.Buttons(QaKit.Action("Sweep season", menu.SeasonCompleteAll), QaKit.Action("Win bowl", menu.SeasonCompleteBowl)),
            QaKit.Line("Match", QaKit.Choice("Match", matches, menu.OnMatchChanged).As(out menu.MatchDropdown)),
            Kit.Row(Space.Small, [.. balls, Kit.Spacer()]),
            Kit.Buttons([QaKit.Action("0 trophies", () => menu.MatchSetScore(0)), .. scores]),
            QaKit.Action("Upload campaign", menu.UploadCampaignData),
            Kit.Divider(),
            QaKit.Line("Knockout bracket", QaKit.Input("DailyBracketInput", 200).As(out menu.DailyBracketInput)),
            QaKit.Line("Can continue", QaKit.Switch("ContinueDailyBracket").As(out menu.ContinueDailyBracketToggle)),
            Kit.Buttons(
                QaKit.Action("New knockout day", menu.AdvanceDay),
                QaKit.Action("Set bracket", menu.SetDailyBracket)),
            QaKit.Action("Reset challengers", menu.ResetFindChallengers));
        // Added last, when every control field the menu uses is set.
        page.Add(menu);
        return page;
    }
}
