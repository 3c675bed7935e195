/*
 * Moves the user's tutorial step on locally, switches the athletes' stat overrides once the
 * tutorial is over, saves the step through NUFService if asked to, and then unlocks the
 * achievement for finishing.
 */
namespace ZT.Online;

/// <summary>Moves the tutorial on one step and, when run with true, tells the server. It always succeeds.</summary>
public sealed class AdvanceNufRequest : ServiceRequest
{
    private const int c_finished = -1;

    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        var user = AppManager.User;
        // A finished user stays at -1; adding one would give step 0 again.
        var step = user.NufStep == c_finished ? c_finished : user.NufStep + 1;
        if (step >= (int)NUFSteps.END)
        {
            AppManager.InboxTipsManager.OnNufCompleted();
            step = c_finished;
        }

        // UpdateNUF reads the step from the user, so it must be stored before the request is
        // built.
        user.NufStep = step;
        if (step == c_finished)
        {
            ApplyTournamentBoosts();
        }

        if (Optional(parameters, 0, false))
        {
            yield return Session.GetZTService<NUFService>().UpdateNUF();
        }

        IsSuccessful = true;
        if (user.NufStep == c_finished)
        {
            AppManager.AchievementManager.UnlockCompleteFunnelNUF();
        }
    }

    private static void ApplyTournamentBoosts()
    {
        var athletes = AppManager.DatabaseManager.AthleteDatabase;
        if (AppManager.MultiplayerManager.CurrentTournament is { } tournament)
        {
            athletes.RefreshStatOverrides(tournament);
        }
        else
        {
            athletes.ResetStatOverrides();
        }
    }
}
