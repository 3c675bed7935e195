/*
 * Fills the currency popup's labels once, as the component wakes, from the user's wallet and
 * prestige level.
 */
namespace Gridvale.App;

/// <summary>Lists the user's balances beside what each is for.</summary>
public sealed class UiCurrencyPopupManager : Component
{
    public SmartText SoftText = null!;
    public SmartText TrainingText = null!;
    public SmartText PremiumText = null!;
    public SmartText RecruitText = null!;
    public SmartText PrestigeText = null!;
    public SmartText TalentText = null!;

    protected override void OnWake()
    {
        var wallet = AppManager.User.Wallet;
        SoftText.Text = Amount(wallet.SoftCurrency);
        TrainingText.Text = Amount(wallet.TrainingPoints);
        PremiumText.Text = Amount(wallet.PremiumCurrency);
        RecruitText.Text = Amount(wallet.RecruitPoints);
        // TalentText holds the premium scout tickets, which the scene puts beside the token icon.
        TalentText.Text = Amount(wallet.PremiumScoutTickets);
        PrestigeText.Text = $"{AppManager.User.PrestigeLevel}";
    }

    /// <summary>
    /// N0 groups the thousands and shows no decimals, so 12500 reads as 12,500 in an English
    /// format.
    /// </summary>
    private static string Amount(int amount) => Texts.Format("{0:N0}", amount);
}
