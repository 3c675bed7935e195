namespace ZT.Online;

/// <summary>The user's balances before a claim, kept to tell analytics what the claim paid.</summary>
internal sealed class WalletSnapshot
{
    private readonly ZTWallet m_before = CopyUserWallet();

    public static ZTWallet CopyUserWallet()
    {
        var copy = new ZTWallet();
        copy.CopyFrom(AppManager.User.Wallet);
        return copy;
    }

    public void LogGain(string reason)
    {
        var gain = CopyUserWallet();
        gain.SubtractDelta(m_before);
        AppManager.TrackingManager.LogCurrenciesGained(reason, gain);
    }
}
