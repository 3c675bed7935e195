using System.Security.Cryptography;
using System.Text;

namespace Gridvale.Data;

// Pages outside the game.
public static partial class ZTUtilities
{
    /// <summary>The account on the backend; null before the login.</summary>
    internal static Qorbit.User? BackendUser =>
        Qorbit.CoreObjectManager.ServiceManager?.GetService<Qorbit.UserService>()?.CurrentUser;

    /// <summary>Opens a page in the browser, or tells the user that this build has none.</summary>
    public static void OpenLink(string? url)
    {
        if (!Links.TryOpen(url))
        {
            AppManager.TransitionManager.ShowError(new ErrorContext
            {
                TitleKey = "Link_Unavailable_Title",
                MessageKey = "Link_Unavailable_Message",
                Button01Key = "Link_Unavailable_Button",
            });
        }
    }

    /// <summary>Opens the support page, with what the support staff need to find the account.</summary>
    public static void ShowSupportPage() =>
        OpenLink(Links.CustomerSupport() is { Length: > 0 } page ? $"{page}&{SupportArguments()}" : null);

    private static string SupportArguments()
    {
        var login = BackendUser?.PrimaryAuthService;
        string hashedId = login?.Token is { } token
            ? Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)))
            : "";
        return Links.Query(
            ("facebook_connected", $"{!AppManager.FacebookManager.UserIsAnonymous()}"),
            ("currentid", $"{AppManager.User.ID}"),
            ("memused", Parameters.UnknownParamString),
            ("memfree", Parameters.UnknownParamString),
            ("totalmemused", Parameters.UnknownParamString),
            ("uptime", $"{(long)MathF.Round(Time.Real)}"),
            ("advertisingid", TrackingHelper.AdvertisingIDProcessed),
            ("type", login?.Type ?? ""),
            ("hashedid", hashedId));
    }
}
