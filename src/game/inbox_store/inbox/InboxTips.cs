namespace Gridvale.InboxStore;

/// <summary>Sends a tip to the user's own inbox at four milestones.</summary>
public sealed class InboxTips : Component
{
    private const string c_mentor = "Mentor";

    public void OnNufCompleted() => SendMessage("LoadingHint_28", c_mentor);

    public void OnFirstDailyBracketTournamentWon() => SendMessage("LoadingHint_9", "FinancialAdvisor");

    public void OnMatchEnded()
    {
        if (AppManager.TrackingManager.Storage.GetInt(TrackingStorage.NumMatchesFinished, 0) == 3)
        {
            SendMessage("LoadingHint_1", c_mentor);
        }
    }

    public void OnMadeLegend()
    {
        if (AppManager.User.AthleteCollection.GetLegendCount() == 2)
        {
            SendMessage("LoadingHint_3", c_mentor);
        }
    }

    /// <summary>The tip arrives with the next inbox refresh. One that cannot be sent is simply lost.</summary>
    public void SendMessage(string messageBody, string character) =>
        StartRoutine(new SendInboxTipRequest().Run(character, messageBody));
}
