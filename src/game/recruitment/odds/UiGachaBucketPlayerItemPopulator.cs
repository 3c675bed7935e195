/*
 * Shows an athlete's stars, name and position on one line and opens the athlete's details on a
 * click. Init must run before a click, since OnClicked builds its instance from the stored
 * definition.
 */
namespace Gridvale.Recruitment;

/// <summary>One athlete's line in a bucket's list.</summary>
public sealed class UiGachaBucketPlayerItemPopulator : Component
{
    public SmartText PlayerText = null!;

    private AthleteDefinition m_athlete = null!;

    public void Init(AthleteDefinition athlete)
    {
        m_athlete = athlete;
        // One image tag for each star: 3 stars repeat the tag three times.
        string stars = string.Concat(Enumerable.Repeat("<img=STARICON_SML/> ", athlete.Stars));
        string name = $"{athlete.FullName}  ({ZTUtilities.GetPositionStringShort(athlete.Position)})";
        PlayerText.Text = athlete.AnyStatBoosted()
            ? $"{stars}     <c=#{StatColours.StatBoostedColor.ToHex()}>{name}</c>"
            : $"{stars}     {name}";
    }

    public void OnClicked() => UiRecruitingAthletePopulator.ShowDetailsOf(AthleteInstance.Create(m_athlete.Id));
}
