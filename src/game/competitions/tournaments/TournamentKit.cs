namespace Gridvale.Competitions;

/// <summary>The parts that the tournament's screens share: divisions, tier flags, table rows and prizes.</summary>
internal static class TournamentKit
{
    public const int Divisions = 5;

    private static readonly string[] s_flags = ["gold", "silver", "bronze", "common"];

    /// <summary>A tier whose last rank is above this runs to the end of the table.</summary>
    public const int ShownRankLimit = 50000;

    public static string Rank(int rank) => Texts.Format("#{0:N0}", rank);

    /// <summary>
    /// Writes a tier's first and last rank into the two ends of a line that reads "#4 to #10". The last tier runs to
    /// the end of the table and reads "#26+" alone: the last rank's label and the word before it are hidden.
    /// </summary>
    public static void ShowRankRange(TournamentTier? tier, SmartText first, SmartText last)
    {
        bool openEnded = tier is { MaxRank: > ShownRankLimit };
        first.Text = tier is null ? "" : openEnded ? Texts.Format("#{0:N0}+", tier.MinRank) : Rank(tier.MinRank);
        last.Text = tier is null || openEnded ? "" : Rank(tier.MaxRank);
        last.Node.Parent?.SetVisible(tier is not null && !openEnded);
    }

    /// <summary>The word "to" and a tier's last rank, which <see cref="ShowRankRange"/> hides together.</summary>
    public static Node RankRangeEnd(out SmartText last) => Kit.Row(
            Space.Tiny,
            Kit.Caption("Tournament_To"),
            Kit.Caption().Verbatim().As(out last))
        .Hug().Named("RankRangeEnd");

    /// <summary>The five division shields, one over the other, each hidden until it is the one shown.</summary>
    public static Node DivisionIcons(float size, List<Node> icons)
    {
        var stack = Kit.Stack().Named("DivisionIcons").Sized(size, size * 1.125f);
        for (int division = 1; division <= Divisions; division++)
        {
            var icon = Kit.Picture($"tournament/division_{division}").Named($"Division{division}").Hidden();
            icons.Add(icon);
            stack.Holding(icon);
        }

        return stack;
    }

    /// <summary>Shows the shield of a division, counted from 1, and hides the others.</summary>
    public static void ShowDivision(IReadOnlyList<Node> icons, int division)
    {
        foreach (var (index, icon) in icons.Index())
        {
            icon.SetVisible(index == division - 1);
        }
    }

    /// <summary>A tier's flag, whose picture comes with the downloaded content; see SetFlagImageFromPayload.</summary>
    public static Node TierFlag(float width) =>
        Kit.Stack().Named("TierFlag").Sized(width, width * 1.3f).With<PayloadedImage>(flag => flag.PreserveAspect = true);

    /// <summary>The four flags, gold to common, one over the other and all hidden.</summary>
    public static Node TierFlags(float width, List<Node> flags)
    {
        var stack = Kit.Stack().Named("TierFlags").Sized(width, width * 1.3f);
        foreach (var (index, metal) in s_flags.Index())
        {
            var flag = TierFlag(width).Named($"Flag_{metal}").Hidden();
            ZTUtilities.SetFlagImageFromPayload(flag.Get<PayloadedImage>(), index, isRibbon: false);
            flags.Add(flag);
            stack.Holding(flag);
        }

        return stack;
    }

    /// <summary>A row of a table: rank, flag, helmet, name with the VIP mark and alliance, and points.</summary>
    public static Template LeaderboardRow { get; } = new("LeaderboardRow", root => LeaderboardEntry(root, 120));

    public static Node LeaderboardEntry(Node root, float height, bool withFlag = true)
    {
        var row = root.Add<UiLeaderboardEntryPopulator>();
        var own = Kit.Stack().Panelled(Theme.Raised, Theme.Gold).Hidden().Named("Own");
        row.UserIndicators.Add(own);
        row.HelmetPopulator = TeamKit.Helmet(height * 0.8f);
        var tier = Kit.Label().FontSize(TextSize.Tiny).Coloured(Theme.Night).Centred().As(out row.TierText);
        return root.Panelled(Theme.Panel, Colour.Clear).Height(height).Holding(
            own,
            Kit.Row(
                    Space.Small,
                    Kit.Label().Centred().Width(120).As(out row.RankText),
                    withFlag
                        ? Kit.Stack(TierFlag(44).As(out row.TierFlag), tier).Sized(44, 58)
                        : Kit.Gap(0).Named("NoFlag"),
                    row.HelmetPopulator.Node,
                    Kit.Column(
                        -2,
                        Kit.Row(
                            Space.Tiny,
                            Kit.Label().Verbatim().FontSize(TextSize.Body).Flex().As(out row.NameText),
                            Kit.Icon("vip", 40).As(out row.VipBadge)),
                        Kit.Row(
                                Space.Tiny,
                                AllianceKit.Logo(30).As(out row.AllianceLogo),
                                Kit.Caption().Verbatim().Flex().As(out row.AllianceText))
                            .Height(40).As(out row.AllianceParent)).Centred().Flex(),
                    Kit.Label().Coloured(Theme.Gold).Align(Anchor.Right).Width(180).As(out row.PointsText))
                .Padding(Space.Small, 0));
    }

    /// <summary>One prize: an athlete's card or a currency's icon, with the amount beneath.</summary>
    public static Node PrizeItem(UiPrizeItemPopulator item, float width)
    {
        var node = Kit.Column(
                2,
                Kit.Stack(
                    Kit.Icon("gold", width * 0.6f).As(out item.m_currencyIcon),
                    CardKit.AthleteTile(width * 0.65f).Hidden().As(out item.m_athlete).As(out item.m_athleteImage)
                        .OnClick(item.AthleteButtonOnClick).Named("PrizeAthlete")).Height(width * 0.65f),
                Kit.Caption().Verbatim().FontSize(TextSize.Tiny).Centred().WrappingWords().Hidden()
                    .As(out item.m_prizeName),
                Kit.Label().FontSize(TextSize.Body).Centred().As(out item.m_amount))
            .Width(width).Named("Prize").Panelled(Theme.Raised).Padding(Space.Tiny);
        item.m_athleteButton = item.m_athlete;
        node.Add(item);
        return node;
    }

    public static Node PrizeItems(int count, float width, List<UiPrizeItemPopulator> items) => Kit.Row(
            Space.Small,
            Enumerable.Range(0, count).Select(_ =>
            {
                var item = new UiPrizeItemPopulator();
                items.Add(item);
                return PrizeItem(item, width).Hidden();
            }))
        .Centred().Named("Prizes");
}
