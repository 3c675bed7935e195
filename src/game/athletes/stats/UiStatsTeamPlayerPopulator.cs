namespace Gridvale.Athletes;

/// <summary>What one athlete counts for in the team rating.</summary>
public sealed class UiStatsTeamPlayerPopulator : Component
{
    public SmartText Name = null!;
    public SmartText Position = null!;
    public SmartText RatingValue = null!;

    public void Populate(AthleteStats stats)
    {
        Name.Text = stats.Athlete.Definition.Name.LastName.ToUpperInvariant();
        Position.Text = $"{stats.Athlete.Position}";
        RatingValue.Text = Texts.Format("{0:F1}", stats.GetAveragedStatValue());
    }
}
