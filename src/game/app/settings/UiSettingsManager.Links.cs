/*
 * Opens the outside pages for the buttons that SettingsPage.About lays out. The methods are static
 * and use no state of the page. Support and consent have helpers of their own, while the rest pass
 * an address to OpenLink.
 */
namespace Gridvale.App;

// The pages outside the game. One for which the settings give no address says so.
public sealed partial class UiSettingsManager
{
    /// <summary>
    /// Looked up at each press, so no copy is kept here.
    /// </summary>
    private static LinksConfig Sites => ConfigManager.Require<LinksConfig>();

    public static void ShowSupportPage() => ZTUtilities.ShowSupportPage();

    public static void ShowFAQ() => ZTUtilities.OpenLink(Sites.FaqUrl);

    public static void ShowRateGamePage() => ZTUtilities.OpenLink(Links.RateGame());

    public static void ShowDataPrivacy() => ConsentManager.ShowManageConsentPage();

    public static void ShowTermsOfUse() => ZTUtilities.OpenLink(Sites.TermsOfUseUrl);

    public static void ShowMelvonPage() => ZTUtilities.OpenLink(Sites.WebsiteUrl);

    public static void ShowMoreGamesPage() => ZTUtilities.OpenLink(Links.MoreGames());

    public static void FollowOnFacebook() => ZTUtilities.OpenLink(Sites.FacebookUrl);

    public static void FollowOnInstagram() => ZTUtilities.OpenLink(Sites.InstagramUrl);
}
