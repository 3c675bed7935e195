/*
 * Check reports the stored choice along with the options and messages to display, and Update
 * stores a new choice on the account. The consent column is the only state between them: while it
 * is null the status is "needed", and any stored value makes it "completed".
 */
namespace Gridvale.Server;

/// <summary>The privacy choice. Every player is asked once, and must opt in.</summary>
internal static class ConsentEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Backend("/consent/v1/check", Check);
        routes.Backend("/consent/v1/update", Update);
    }

    private static object Check(Call call)
    {
        var action = call.Database.Text($"SELECT consent FROM accounts WHERE id = {call.AccountId}");
        var options = new
        {
            SchemeId = "gridvale",
            UserActionType = "opt_in",
            AdsInteraction = "set_consent",
            ExtraOptions = new[] { "set_do_not_sell" },
        };

        // The messages are copied with their text replaced, so the shared settings keep what they
        // held.
        return new
        {
            Consent = new { Name = "Gridvale privacy", Priority = 1, ConsentScheme = new { Opt = options } },
            Messages = call.Content.Settings.Platform.ConsentMessages
                .Select(message => message with { Message = call.Text(message.Message) }),
            Status = action is null ? "needed" : "completed",
            Action = action,
        };
    }

    private static object Update(Call call)
    {
        var action = call.Arguments.Text("action");
        // Checked before storing, because Check sends the value back as it stands. Opting out or
        // rejecting also counts as an answer, so the status becomes "completed" for those too.
        RefusedException.Unless(action is "opt_in" or "opt_out" or "rejected", "The action is unknown.");
        call.Database.Execute($"UPDATE accounts SET consent = {action} WHERE id = {call.AccountId}");
        return Wire.Empty;
    }
}
