/*
 * Posts the tutorial step and tip flags, both read from AppManager.User at the moment of the call,
 * so a caller must change the user first.
 */
namespace ZT.Online;

/// <summary>Saves the tutorial step and the flags of the one-off tips.</summary>
public sealed class NUFService : ZTOnlineService
{
    public AsyncOperation<ZTUser> UpdateNUFAndResetTournamentSlots() => UpdateNUF(true);

    public AsyncOperation<ZTUser> UpdateNUF(bool resetTournamentTimers = false)
    {
        var request = Post("/zt/update_nuf", ("nuf_step", AppManager.User.NufStep));
        if (resetTournamentTimers)
        {
            request.SetArgument("actions", new JsonArray { "reset_tournament_timers" });
        }

        var tips = new JsonObject();
        AppManager.User.ContextNUF.SaveToData(tips);
        // The tips go as a JSON string, not as a nested object.
        request.SetArgument("nuf_progress", JSON.Serialise(tips));
        return Send(request);
    }
}
