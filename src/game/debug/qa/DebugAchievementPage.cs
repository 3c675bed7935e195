/*
 * Lays out the controls of the achievements tab and ties them to a new DebugAchievementMenu. Build
 * creates the menu first, since the buttons call its methods and each As writes a control into one
 * of its fields, and adds it to the finished page last. The menu's Initialise and Refresh then
 * fill in the list and the texts.
 */
namespace Gridvale.QA;

/// <summary>
/// The layout of the achievements tab: the achievement chosen, its tiers and progress, the platform's own, and the upload.
/// </summary>
public static class DebugAchievementPage
{
    /// <summary>
    /// An achievement may have fewer tiers than there are buttons; the menu holds a higher tier to
    /// the final one, so with three tiers Tier 5 sets the third.
    /// </summary>
    private const int c_tierButtons = 5;

    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugAchievementMenu();
        var tiers = Enumerable.Range(0, c_tierButtons).ToList();
        // Captions count from 1 and the menu from 0: Tier 1 passes 0 and Tier 5 passes 4.
        menu.TierButtons.AddRange(tiers.Select(tier => QaKit.Action($"Tier {tier + 1}", () => menu.OnTierChanged(tier))));
        menu.MaxProgressButtons.AddRange(
            tiers.Select(tier => QaKit.Action($"Goal {tier + 1}", () => menu.OnMaxProgress(tier)).Saying($"{tier + 1}")));
        menu.AlmostMaxProgressButtons.AddRange(tiers.Select(tier =>
            QaKit.Action($"Goal {tier + 1} - 1", () => menu.OnAlmostCompleteProgress(tier)).Saying($"{tier + 1} - 1")));
        var page = QaKit.Page(
            "Achievements",
            manager,
            QaKit.Line("Complete", QaKit.Value(200).As(out menu.CompletedText)),
            QaKit.Line("Achievement", QaKit.Choice("Achievement", ["All"], menu.OnAchievementChanged, 520)
                .As(out menu.AchievementDropdown)),
            QaKit.Value().As(out menu.SelectedAchiementText),
            QaKit.Line("Tier", QaKit.Value(200).As(out menu.TierText)),
            Kit.Buttons(menu.TierButtons),
            QaKit.Action("Complete achievement", menu.CompleteAchievement).As(out menu.TierMaxButton),
            QaKit.Line("Progress", QaKit.Value(300).As(out menu.ProgressText)),
            Kit.Slider(menu.OnProgressChanged).Named("ProgressSlider").As(out menu.ProgressSlider),
            QaKit.Action("Progress 0", menu.ResetProgress).As(out menu.ResetProgressButton),
            QaKit.Line("Tier goal", Kit.Buttons(menu.MaxProgressButtons).Width(620)),
            QaKit.Line("Goal - 1", Kit.Buttons(menu.AlmostMaxProgressButtons).Width(620)),
            Kit.Stack(
                [
                    Kit.Block(Theme.Gold.WithAlpha(0.25f)).Fill().Hidden().As(out menu.PlatformAchievementUnlockedBackground),
                    Kit.Row(
                        Space.Small,
                        Kit.Caption().Flex().As(out menu.PlatformAchievementLabel),
                        Kit.Icon("star", 40, Theme.Gold).As(out menu.PlatformAchievementUnlockedStar),
                        QaKit.Action("Clear platform", menu.ResetPlatformAchievements)
                            .As(out menu.ClearPlatformAchievementButton)),
                ])
                .Height(Theme.SmallButtonHeight),
            Kit.Buttons(QaKit.Action("Clear", menu.ClearChanges), QaKit.Action("Upload achievements", menu.UploadAchievements)));
        // Added after the tree is built, so that the fields hold their controls before the menu
        // can be enabled.
        page.Add(menu);
        return page;
    }
}
