namespace Gridvale.Alliances;

/// <summary>A boost as a badge: its level, its play style and whether it helps attack or defence.</summary>
public sealed class UiAllianceBoostIconPopulator : Component
{
    public SmartText LevelText = null!;
    public SmartText PlayStyleText = null!;
    public Node SubIconSuccess = null!;
    public Node SubIconYardage = null!;
    public Node SubIconDefSuccess = null!;
    public Node SubIconDefYardage = null!;
    public SmartText? BoostDescription;

    /// <summary>Shown in place of the badge while there is no boost.</summary>
    public Node? NoBoostAvailable;

    public void Populate(AllianceBoostDefinition? boost, int level)
    {
        bool hasBoost = boost is not null && level > 0;
        Node.SetActive(hasBoost);
        NoBoostAvailable?.SetActive(!hasBoost);
        if (!hasBoost)
        {
            return;
        }

        LevelText.Text = Texts.Format("{0:N0}", level);
        PlayStyleText.Text = ZTUtilities.GetTwoLetterStyleString(boost!.PlayStyle);
        SubIconSuccess.SetActive(boost.Effect is AllianceBoostEffect.PlayAddSuccess or AllianceBoostEffect.PlayAddCritSuccess);
        SubIconYardage.SetActive(boost.Effect is AllianceBoostEffect.PlayAddYards or AllianceBoostEffect.PlayMultiplyYards);
        SubIconDefSuccess.SetActive(boost.Effect is AllianceBoostEffect.DefenseReduceSuccess);
        SubIconDefYardage.SetActive(boost.Effect is AllianceBoostEffect.DefenseReduceYards);
        BoostDescription?.Text = boost.GetLocalisedDescriptionForLevel(level);
    }
}
