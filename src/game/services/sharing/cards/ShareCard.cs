namespace Gridvale.Services;

/// <summary>A picture of the moment, for sharing.</summary>
public abstract class ShareCard : Component
{
    public abstract void Populate();

    /// <summary>Dresses the card's models, in tree order, as the user's athletes.</summary>
    protected void DressTeam(string? mood = null)
    {
        foreach (var (slot, athlete) in Node.GetAllInChildren<UiAthleteTeamPosePopulator>().Zip(AppManager.User.Team.Members))
        {
            slot.PoseIndex = mood is null ? -1 : slot.FindCustomPose(mood);
            slot.AthleteInstance = athlete;
        }
    }
}
