/*
 * Holds the settings for the promotion service and builds the request's address from them, the
 * device's parameters and the last promotion. CrossPromo must have set PreviousPromo and DiffTime
 * before it calls GetUrl.
 */
using System.Globalization;

namespace Melvon.CrossPromo;

/// <summary>Where to ask which other game to promote.</summary>
[Settings("cross_promo")]
public sealed record CrossPromoConfig
{
    /// <summary>The service's address followed by "/xpromo/?games[]=". While it is empty nothing is promoted.</summary>
    public string UrlBase { get; init; } = "";

    public string UrlOptions { get; init; } =
        "&sessions={0}&last_id={1}&platform={2}&hardware={3}&version={4}&resolution={5}x{6}"
        + "&seconds_since_last={7}&os_version={8}&locale={9}&xpromo_version=2&language={10}";

    public string GetUrl(CrossPromo crossPromo)
    {
        // The order must match the placeholders in UrlOptions: the sixth and seventh values fill
        // {5}x{6}, so 1920 and 1080 give "1920x1080".
        object[] values =
        [
            Parameters.SessionCount, crossPromo.PreviousPromo, Parameters.OS, Parameters.DeviceName,
            Parameters.AppVersion, Display.Width, Display.Height, crossPromo.DiffTime, Parameters.OsVersion,
            Parameters.Locale, "en",
        ];
        // Each value is escaped before it is inserted, so "A&B" becomes "A%26B" and cannot begin a
        // new parameter. The template itself is not escaped.
        string options = string.Format(CultureInfo.InvariantCulture, UrlOptions, [.. values.Select(Encode)]);
        string url = UrlBase + Encode(Parameters.AppShortName) + options;
        Log.Debug("CrossPromo: url=" + url);
        return url;
    }

    private static string Encode(object value) =>
        Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
}
