/*
 * Assigning Play redraws the card: texts, rarity stars, outcome chart, cooldown, formation, new
 * badge and level. The attackers' powers are a separate pass, RepopulateStats, which runs from
 * there only when PopulateStats is set, and also when EquippedCard is assigned or a caller asks.
 * That pass reads the user's team and keeps each power in its position's BoostedAthleteStat, where
 * another card can read it for comparison. So set PopulateStats and UseShortPlayStyle before Play,
 * and fill the equipped card's powers before comparing with it.
 */
namespace Gridvale.Athletes;

/// <summary>Fills a play card. A card has only the parts that its layout gives it; the rest are skipped.</summary>
public class UiPlayCard : Component
{
    public const string PopupName = "FullPlayPopup";

    public LocaliseText? PlayNameText;
    public SmartText? PlayStyleText;
    public SmartText? YardageText;
    public SmartText? SuccessText;
    public SmartText? LevelText;
    public Node? LevelGroup;
    public UiPieChart? PieChart;
    public Image? KnowledgeBar;
    public SmartText? KnowledgeText;
    public UiPlayCardEquipButtonPopulator? EquipButton;
    public MatchFormationPopulator? FormationPopulator;
    public UINotify? NewNotification;
    public StarRow? RarityStars;

    public List<Node> CooldownDivisions { get; } = [];

    /// <summary>Graphics that take the colour of the play's style.</summary>
    public List<Graphic> StyleColoured { get; } = [];

    public bool UseShortPlayStyle { get; set; }

    public bool PopulateStats { get; set; }

    public BoostedAthleteStat QBStat { get; } = new();

    public BoostedAthleteStat RBStat { get; } = new();

    public BoostedAthleteStat WRStat { get; } = new();

    public BoostedAthleteStat TEStat { get; } = new();

    public BoostedAthleteStat CStat { get; } = new();

    public PlayInstance? Play
    {
        get;
        set
        {
            // Stored before Populate runs, because IsBoosted and RepopulateStats read Play rather
            // than the argument.
            field = value;
            Populate(value);
        }
    }

    /// <summary>The card whose athletes' powers this one's are compared with.</summary>
    public UiPlayCard? EquippedCard
    {
        get;
        set
        {
            field = value;
            // Runs even when PopulateStats is off. Later changes to the other card's powers don't
            // reach this one until its own stats are repopulated.
            RepopulateStats();
        }
    }

    /// <summary>The chances of a play's outcomes before any match changes them, from worst to best.</summary>
    public static float[] ChancesOf(PlayDefinition play)
    {
        // The critical percentages are shares of the successes or of the failures, not of the
        // whole. With 60% success, 25% critical success and 10% critical failure, the result is
        // 0.04, 0.36, 0.45 and 0.15, which adds up to 1.
        float success = play.SuccessPercent / 100f;
        float bigGain = success * play.CriticalSuccessPercent / 100;
        float turnover = (1 - success) * play.CriticalFailPercent / 100;
        return [turnover, 1 - success - turnover, success - bigGain, bigGain];
    }

    /// <summary>
    /// Keys carry no spaces: "Quick Slant" becomes Play_Name_QuickSlant.
    /// </summary>
    public static string NameKeyOf(PlayDefinition play) => "Play_Name_" + play.Name.Replace(" ", "");

    public BoostedAthleteStat? GetStatForPosition(AthletePosition position) => position switch
    {
        AthletePosition.QB => QBStat,
        AthletePosition.RB => RBStat,
        AthletePosition.WR => WRStat,
        AthletePosition.TE => TEStat,
        AthletePosition.C => CStat,
        _ => null,
    };

    /// <summary>Whether an event boosts one of the user's athletes in this play's style.</summary>
    public bool IsBoosted() => Play?.Definition is { } play && Clashes(play).Any(
        clash => AppManager.User.Team.GetAthlete(clash.Attacker)?.Definition.IsBoosted(play.Category) == true);

    public void RepopulateStats()
    {
        // The slots are cleared first, so a position that the play doesn't use or the team can't
        // fill shows as unused. The loop relies on each position from QB to C having a slot in
        // GetStatForPosition; one without would throw here.
        for (var position = AthletePosition.QB; position <= AthletePosition.C; position++)
        {
            GetStatForPosition(position)!.ShowPower(BoostedAthleteStat.Unused);
        }

        if (Play?.Definition is not { } play)
        {
            return;
        }

        foreach (var (attacker, defender) in Clashes(play))
        {
            if (GetStatForPosition(attacker) is { } slot && AppManager.User.Team.GetAthlete(attacker) is { } athlete)
            {
                slot.ShowPower(athlete.GetStat(play.Category));
                // Without an equipped card the slot is compared with itself, so the delta is 0; it
                // is also 0 when the other card has the position unused. Otherwise 72 here against
                // 65 there gives 7.
                int other = (EquippedCard ?? this).GetStatForPosition(attacker)!.CalculatedPower;
                StatColours.ShowDelta(
                    slot.DeltaIndicator, other == BoostedAthleteStat.Unused ? 0 : slot.CalculatedPower - other);
                slot.OpponentPosition.SetKey(ZTUtilities.GetPositionStringShort(defender, translate: false));
                slot.StatText.SetColor(StatColours.OfNumber(athlete, play.Category));
            }
        }
    }

    private static (AthletePosition Attacker, AthletePosition Defender)[] Clashes(PlayDefinition play) =>
    [
        (play.OffensiveAthlete1, play.DefensiveAthlete1),
        (play.OffensiveAthlete2, play.DefensiveAthlete2),
        (play.OffensiveAthlete3, play.DefensiveAthlete3),
    ];

    private void Populate(PlayInstance? play)
    {
        var card = play?.Definition;
        PlayNameText.SetKey(card is null ? "" : NameKeyOf(card));
        PlayStyleText.SetText(card is null ? "" : StyleName(card.Category).ToUpperInvariant());
        YardageText.SetText(Texts.Format("{0:F1}", play?.AverageYards ?? 0));
        SuccessText.SetText(card is null ? "" : Texts.Format("{0}%", card.SuccessPercent));
        // A rarity whose value is 0 still gets one star; a card without a play gets none.
        RarityStars?.Count = card is null ? 0 : (int)card.Rarity + 1;
        StyleColoured.ForEach(graphic => graphic.Colour = StatColours.Of(card?.Category ?? AthleteStyle.END));
        PieChart?.SetProportions(card is null ? [0.25f, 0.25f, 0.25f, 0.25f] : ChancesOf(card));
        PieChart?.BoostOn(IsBoosted());
        foreach (var (i, division) in CooldownDivisions.Index())
        {
            // With no play, the comparison with null is false and the divisions go off; a cooldown
            // of 2 turns on the first two.
            division.SetActive(i < card?.Cooldown);
        }

        PopulateLevel(play);
        FormationPopulator?.SetFormation(card?.FormationDesign ?? "", true);
        // Hidden first, so that a badge from the previous play doesn't stay when the card is
        // reused.
        NewNotification?.Hide();
        if (play is { IsNew: true } && !PlayCollection.IsSpecial(play.Definition))
        {
            NewNotification?.ShowNew();
        }

        if (PopulateStats)
        {
            RepopulateStats();
        }
    }

    // Special-teams plays have no level, and so nothing to learn.
    private void PopulateLevel(PlayInstance? play)
    {
        LevelGroup.SetVisible(play?.Level > 0);
        LevelText.SetText($"{play?.Level}");
        // An empty card keeps the bar, at zero; a play shows it only from level 1 to one below
        // PlayMaxLevel.
        KnowledgeBar?.Node.Parent.SetVisible(play is null or { Level: > 0 and < PlayInstance.PlayMaxLevel });
        KnowledgeBar?.FillAmount = play?.KnowledgePercent ?? 0;
        KnowledgeText.SetText(Texts.Format("{0}/{1}", play?.Knowledge ?? 0, play?.MaxKnowledge ?? 0));
    }

    private string StyleName(AthleteStyle style) =>
        UseShortPlayStyle ? ZTUtilities.GetShortStyleString(style) : ZTUtilities.GetLongStyleString(style);

    /// <summary>The power that one of the team's attackers brings to the play.</summary>
    public sealed class BoostedAthleteStat
    {
        /// <summary>
        /// Distinct from 0, which ShowPower treats as a power in use.
        /// </summary>
        public const int Unused = -1;

        public Node? StatUsed;
        public Node? StatUnused;
        public SmartText? StatText;
        public Image? DeltaIndicator;
        public LocaliseText? OpponentPosition;

        public int CalculatedPower { get; private set; } = Unused;

        internal void ShowPower(int power)
        {
            CalculatedPower = power;
            StatUsed.SetVisible(power != Unused);
            StatUnused.SetVisible(power == Unused);
            StatText.SetText($"{power}");
        }
    }
}
