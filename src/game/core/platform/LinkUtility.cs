namespace Gridvale.Core;

/// <summary>Points a support address at the site of the backend that this build talks to.</summary>
public static class LinkUtility
{
    public static string GetQorbitNetworkURL(string url)
    {
        string server = ConfigManager.GetConfig<Qorbit.ConnectionConfig>()?.ServerURL ?? "";
        string suffix = server.Contains("test") ? "-test" : server.Contains("staging") ? "-staging" : "";
        return url.Replace("http:", "https:").Replace("//support.", $"//support{suffix}.");
    }
}
