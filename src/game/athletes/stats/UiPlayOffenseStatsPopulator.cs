namespace Gridvale.Athletes;

/// <summary>One athlete's four bars. An attacker's row can light up what he gives to each play.</summary>
public sealed class UiPlayOffenseStatsPopulator : Component
{
    public SmartText Position = null!;
    public SmartText PlayerName = null!;
    public UiImageColorAnimator Outline = null!;

    private readonly List<UiImageColorAnimator> m_contributionGlows = [];

    /// <summary>In the order of the styles.</summary>
    public List<UiPlayOffenseBarPopulator> Bars { get; } = [];

    public void PopulateOffensivePlayer(AttackerAthleteStats stats, int teamMaximum) => Populate(
        stats, teamMaximum, (bar, style, share, value) =>
            bar.PopulateOffensiveBar(share, value, stats.GetPlayCountForStyle(style)));

    public void PopulateDefensivePlayer(AthleteStats stats, int teamMaximum) =>
        Populate(stats, teamMaximum, (bar, _, share, value) => bar.PopulateDefensiveBar(share, value));

    public void AddPlayContribution(UiPlayStatsPopulator.UiPlayerContribution slot) =>
        m_contributionGlows.Add(slot.GlowAnimator);

    public void OnPlayerPressed() => Node.GetInParent<UiTeamStatsPopupManager>()?.OnOffensiveAthleteSelected(this);

    public void OnSelected() => Glows().ForEach(glow => glow.AnimateIn());

    public void OnDeselected(bool animate) =>
        Glows().ForEach(animate ? glow => glow.AnimateOut() : glow => glow.ResetToDefault());

    private List<UiImageColorAnimator> Glows() =>
        [Outline, .. m_contributionGlows, .. Bars.Where(bar => bar.BarFull.ActiveSelf).Select(bar => bar.GlowAnimator)];

    private void Populate(
        AthleteStats stats,
        int teamMaximum,
        Action<UiPlayOffenseBarPopulator, PlayStats.TeamPlayStyle, float, int> fill)
    {
        Position.Text = $"{stats.Athlete.Position}";
        PlayerName.Text = stats.Athlete.Definition.Name.LastName.ToUpperInvariant();
        foreach (var (bar, style) in Bars.Zip(Enum.GetValues<PlayStats.TeamPlayStyle>()))
        {
            int value = stats.GetStatValue(style);
            fill(bar, style, (float)value / Math.Max(teamMaximum, 1), value);
        }
    }
}
