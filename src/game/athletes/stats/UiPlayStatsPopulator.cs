namespace Gridvale.Athletes;

/// <summary>One play of the book, with a bar for what each of its athletes brings to it.</summary>
public sealed class UiPlayStatsPopulator : Component
{
    public const float TotalBarWidthOnUiElements = 246.500015f;

    private const float c_narrowestLabelledBar = 25;

    public SmartText PlayStyle = null!;
    public SmartText PlayName = null!;

    public List<UiPlayerContribution> PlayersContributions { get; } = [];

    public void Populate(PlayStats stats, float largestTotal)
    {
        if (stats.PlayInstance is not { } play)
        {
            return;
        }

        var colour = StatColours.Of(play.Definition.Category);
        (PlayStyle.Text, PlayStyle.Colour) = (Texts.Get($"PlayStyle_{stats.PlayStyle}_Short"), colour);
        PlayName.Text = play.Definition.Name.ToUpperInvariant();
        foreach (var (index, slot) in PlayersContributions.Index())
        {
            bool contributes = index < stats.TotalContributors && stats.TotalStatVal > 0;
            slot.Bar.SetVisible(contributes);
            if (contributes)
            {
                float width = stats.Contributors[index].Contribution / largestTotal * TotalBarWidthOnUiElements;
                slot.Bar.PreferredWidth = width;
                slot.Bar.Node.Require<Graphic>().Colour = colour;
                slot.BarText.Text = $"{stats.GetContributorPosition(index)}";
                slot.BarText.SetVisible(width >= c_narrowestLabelledBar);
            }
        }
    }

    public void HookAttackersToContributorsGlow(
        PlayStats stats, IReadOnlyList<UiPlayOffenseStatsPopulator> attackerRows)
    {
        foreach (var (index, slot) in PlayersContributions.Take(stats.TotalContributors).Index())
        {
            attackerRows[(int)stats.GetContributorPosition(index)].AddPlayContribution(slot);
        }
    }

    /// <summary>One athlete's share of the play.</summary>
    public sealed record UiPlayerContribution(LayoutElement Bar, SmartText BarText, UiImageColorAnimator GlowAnimator);
}
