namespace ZT.Online;

/// <summary>The user's balances before a claim, kept to tell analytics what the claim paid.</summary>
internal sealed class WalletSnapshot
{
    private readonly ZTWallet m_before = AppManager.User.Wallet.Clone();

    public void LogGain(string reason)
    {
        var gain = AppManager.User.Wallet.Clone();
        gain.SubtractDelta(m_before);
        AppManager.TrackingManager.LogCurrenciesGained(reason, gain);
    }
}
