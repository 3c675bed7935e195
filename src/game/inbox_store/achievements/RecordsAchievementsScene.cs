/*
 * Builds the records screen's node tree and connects it to the components that drive it. Build
 * creates the view and both list components first, because the As calls then store the finished
 * nodes in their fields. RecordsPanel and AchievementsPanel lay out the two tab contents and
 * attach the matching component to each. The rows come from the two templates, whose callbacks add
 * a populator to the row's root and hand it the nodes it will fill.
 */
namespace Gridvale.InboxStore;

/// <summary>The team's records, this month and all time, and its achievements with their tiers and rewards.</summary>
[Scene("RecordsAchievements")]
internal static class RecordsAchievementsScene
{
    private static readonly Template s_achievementRow = new("AchievementRow", BuildAchievementRow);
    private static readonly Template s_recordRow = new("RecordRow", BuildRecordRow);

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Night, HudRoom.Top);
        // The view must exist before the tabs, which bind its handlers and fill its fields.
        var view = screen.Add<UiRecordsAchievementsManager>();
        // OnWake fills the list through RowTemplate and ParentObject, so the template is set here
        // and the parent in AchievementsPanel before the component is added.
        var achievements = new UiAchievementScreenManager { RowTemplate = s_achievementRow };
        var records = new UiUserRecordsPopulator();

        screen.Body.Column(
            Space.Medium,
            Kit.Header("Records_Title"),
            Kit.Tabs(
                Kit.Tab("Records_Tab_Records", view.OnRecordsTabPressed).Named("RecordsTab").As(out view.RecordsTab),
                Kit.Tab("Records_Tab_Achievements", view.OnAchievementsTabPressed).Named("AchievementsTab")
                    .As(out view.AchievementsTab).Badged(out view.DefaultAchievementNotification)),
            Kit.Stack(
                RecordsPanel(records).As(out view.Records),
                AchievementsPanel(achievements).Hidden().As(out view.Achievements)).Flex());
        // This screen has a single badge, so both fields refer to it;
        // RefreshAchievementNotification uses the two without a null check.
        view.SelectedAchievementNotification = view.DefaultAchievementNotification;
    }

    private static Node AchievementsPanel(UiAchievementScreenManager achievements)
    {
        // Rows go into the inner column, so ParentObject is that column and not the scroll around
        // it.
        var panel = Kit.Scroll(Kit.Column(Space.Small).As(out achievements.ParentObject));
        panel.Add(achievements);
        return panel.Named("Achievements");
    }

    private static Node RecordsPanel(UiUserRecordsPopulator records)
    {
        // The caption widths of 190, the row gap and the side padding repeat those of
        // BuildRecordRow, which keeps the headings above their figures. Change them together.
        var panel = Kit.Scroll(Kit.Column(
            Space.Medium,
            Kit.Row(
                Space.Small,
                Kit.Spacer(),
                Kit.Caption("Records_ThisMonth").Width(190).Centred(),
                Kit.Caption("Records_AllTime").Width(190).Centred()).Padding(Space.Medium, 0),
            Group(out records.OverallStats),
            Group(out records.OffenseStats),
            Group(out records.DefenseStats),
            Group(out records.SpecialTeamsStats)));
        panel.Add(records);
        return panel.Named("Records");
    }

    /// <summary>
    /// Makes a section title with an empty column below it for the rows. The out parameter lets the
    /// caller store the populator directly in the field of the records component that it belongs
    /// to.
    /// </summary>
    private static Node Group(out UiStatisticGroupPopulator group)
    {
        group = new UiStatisticGroupPopulator { RowTemplate = s_recordRow };
        var node = Kit.Column(
            Space.Tiny,
            Kit.Section().As(out group.LocalisedTitle),
            Kit.Column(0).As(out group.ParentObject));
        node.Add(group);
        return node;
    }

    /// <summary>
    /// The name has two labels in one stack, the second indented by 40, so either can be used
    /// without moving the figures to the right.
    /// </summary>
    private static void BuildRecordRow(Node root)
    {
        var row = root.Add<UiStatRecordPopulator>();
        root.Height(64).With<Image>(image => row.BackgroundBar = image).Padding(Space.Medium, 0).Row(
            Space.Small,
            Kit.Stack(
                Kit.Label().FontSize(TextSize.Small).As(out row.StatNameLocalised),
                Kit.Caption().Padding(new Edges(Left: 40)).As(out row.StatNameLocalisedIndented)).Flex(),
            Kit.Label().FontSize(TextSize.Small).Centred().Width(190).As(out row.MonthlyStat),
            Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Gold).Centred().Width(190).As(out row.OverallStat));
    }

    /// <summary>
    /// The progress row, the collect button and the complete row are alternatives, and the
    /// populator's Refresh activates at most one of them. The button serves as both CollectText and
    /// AwaitingCollectionParent, so showing or hiding it takes its text along. The row must be
    /// added first, since the button binds its handler.
    /// </summary>
    private static void BuildAchievementRow(Node root)
    {
        var row = root.Add<UiAchievementPopulator>();
        root.Panelled(Theme.Raised, Colour.Clear).With<Image>(image => row.Background = image)
            .Padding(Space.Medium).Row(
                Space.Medium,
                Kit.Stack(
                    Kit.Picture("kit/round", Theme.Night),
                    Kit.Icon("trophy_gold", 76).As(out row.Trophy)).Sized(110),
                Kit.Column(
                    gap: 4,
                    Kit.Label().As(out row.TitleText),
                    Kit.Caption().Wrapping().As(out row.DescriptionText),
                    Kit.Row(
                            Space.Small,
                            Kit.Bar(Theme.Gold).Flex().As(out row.ProgressBar),
                            Kit.Caption().Width(200).As(out row.ProgressText),
                            Kit.Label().FontSize(TextSize.Small).Width(130).As(out row.PrizeText))
                        .As(out row.InProgressParent),
                    Kit.SmallButton(null, ButtonStyle.Primary, row.OnCollectButtonPressed).Named("Collect").Hug()
                        .As(out row.CollectText).As(out row.AwaitingCollectionParent),
                    Kit.Row(Space.Small, Kit.Icon("tick", 40, Theme.Good), Kit.Caption("Records_Complete"))
                        .As(out row.CompleteParent)).Flex())
            .Holding(Festive.Sparks(out row.CollectAnimation).At(Anchor.Centre, 0, 0));
    }
}
