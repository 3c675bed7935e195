namespace Gridvale.Athletes;

/// <summary>Buys an athlete's next level, star or legend status from the game server, and celebrates it.</summary>
public static class AthleteTraining
{
    private const float c_soundVolume = 0.7f;

    public static AthleteTrainingService Service =>
        AppManager.OnlineServiceManager.GetZTService<AthleteTrainingService>();

    /// <summary>Whether the celebration that has just ended also raised the team's prestige.</summary>
    public static bool IsPrestigeRewardDue =>
        AppManager.TransitionManager.PreviousScreen is "StarUp" or "LegendSequencePopup"
        && Service is { PrestigeLevelUpPCReward: > 0 } or { PrestigeLevelUpSCReward: > 0 };

    /// <param name="refill">Fills the screen's cards again, once the athlete and the wallet have changed.</param>
    public static IEnumerator Train(UiAthleteCardPopulator card, Action refill)
    {
        var athlete = card.AthleteInstance!;
        if (AppManager.DebugMode)
        {
            athlete.DebugAddLevel();
            refill();
            card.PlayLevelUp();
            yield break;
        }

        var training = new AutoRetryRequestHandler(new AthleteTrainingRequest());
        yield return training.Run(athlete.Definition.Id);
        if (!training.IsSuccessful)
        {
            yield break;
        }

        var user = AppManager.User;
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Athlete_Level_Up, volume: c_soundVolume);
        AppManager.HUD.NavigationTabs.RefreshNotifications();
        AppManager.AppState.SelectedAthlete = user.AthleteCollection.GetAthleteById(athlete.Definition.Id);
        refill();
        Celebrate(card, Service);
        user.UpdateTeamAndPlaysRating();
    }

    private static void Celebrate(UiAthleteCardPopulator card, AthleteTrainingService result)
    {
        if (result is { NewIsLegend: true, OldIsLegend: false })
        {
            AppManager.TransitionManager.ChangeToScreen("LegendSequencePopup");
        }
        else if (result.NewEvoLevel > result.OldEvoLevel)
        {
            AppManager.TransitionManager.ChangeToScreen("StarUp");
        }
        else if (result.NewLevel > result.OldLevel)
        {
            card.PlayLevelUp();
            AppManager.HUD.TopFramePopulator.Refresh();
        }
    }
}
