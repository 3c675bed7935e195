namespace ZT.Online;

/// <summary>The backend's out-of-date alert, in the player's language once the texts have loaded.</summary>
public sealed class ZTForcedUpgradeHandler : ForceUpgradeHandler
{
    public override string Title => Translate("FORCE_UPGRADE_TITLE") ?? base.Title;

    public override string Body => Translate("FORCE_UPGRADE_BODY") ?? base.Body;

    public override string Button => Translate("FORCE_UPGRADE_BUTTON") ?? base.Button;

    public override string URL => Links.RateGame();

    private static string? Translate(string key) =>
        AppManager.DatabaseManager.LanguageDatabase.HasKey(key) ? Texts.Get(key) : null;
}
