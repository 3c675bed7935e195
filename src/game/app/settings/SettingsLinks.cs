namespace Gridvale.App;

/// <summary>The web pages that the settings screen leads to.</summary>
public static class SettingsLinks
{
    /// <summary>The pages that this build has an address for, each with the key of its button.</summary>
    public static IEnumerable<(string Key, Action Show)> Available()
    {
        var sites = ConfigManager.Require<LinksConfig>();
        (string Key, string Address, Action? Show)[] pages =
        [
            ("Settings_Support", sites.SupportUrl, ZTUtilities.ShowSupportPage),
            ("Settings_Faq", sites.FaqUrl, null),
            ("Settings_Rate", Links.RateGame(), null),
            ("Settings_Privacy", sites.ManageConsentUrl, ConsentManager.ShowManageConsentPage),
            ("Settings_Terms", sites.TermsOfUseUrl, null),
            ("Settings_Website", sites.WebsiteUrl, null),
            ("Settings_MoreGames", Links.MoreGames(), null),
            ("Settings_Community", sites.FacebookUrl, null),
            ("Settings_Photos", sites.InstagramUrl, null),
        ];
        return pages
            .Where(page => page.Address.Length > 0)
            .Select(page => (page.Key, page.Show ?? (() => ZTUtilities.OpenLink(page.Address))));
    }
}
