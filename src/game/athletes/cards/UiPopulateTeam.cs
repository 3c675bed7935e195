namespace Gridvale.Athletes;

/// <summary>Puts the user's team on ten cards, as soon as there is one.</summary>
public sealed class UiPopulateTeam : Component
{
    public List<UiAthleteCardPopulator> Attackers { get; } = [];

    public List<UiAthleteCardPopulator> Defenders { get; } = [];

    protected override void OnUpdate()
    {
        if (AppManager.User.Team is not { Initialised: true } team)
        {
            return;
        }

        foreach (var (card, athlete) in Attackers.Zip(team.Attackers).Concat(Defenders.Zip(team.Defenders)))
        {
            card.AthleteInstance = athlete;
        }

        Enabled = false;
    }
}
