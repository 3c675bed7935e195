/*
 * Shows a building's next level and buys it, leaving to its subclasses which building it is and
 * how its numbers look. Populate redraws the popup: at the start with update set, and after each
 * purchase attempt. A press on the button runs OnUpgradePurchased, which starts the Purchase
 * routine; that sends the request, calls OnUpgraded on success and then populates again. The
 * subclass must save its old values in OnUpgraded, since Populate overwrites them.
 */
namespace Gridvale.Recruitment;

/// <summary>What the popups of both buildings share: the offer of the next level, and buying it.</summary>
public abstract class UiCampusUpgradePopupManager : Component
{
    protected const string c_currencyFormat = "<img=silver1/> {0:N0}";
    private const string c_prestigeCappedKey = "Campus_RequirePrestige";
    private const string c_maxedKey = "Manage_LevelUpBtn_Maxed";

    public Animator Animator = null!;
    public SmartText Level = null!;
    public SmartText Advice = null!;
    public LocaliseText NextLevel = null!;

    /// <summary>Holds <see cref="NextLevel"/> and whatever else describes the level on offer.</summary>
    public Node NextLevelGroup = null!;
    public Node UpgradeButton = null!;
    public Node DisabledButton = null!;
    public SmartText UpgradeCost = null!;
    public SmartText DisabledCost = null!;

    /// <summary>
    /// The last purchase started, kept so that a second press can see whether it is still running.
    /// </summary>
    private Routine? m_purchase;

    protected abstract CampusUpgradeDefinition? NextUpgrade { get; }

    protected abstract int CurrentLevel { get; }

    public void OnUpgradePurchased()
    {
        // Checks again at the press, as the offer may have changed since it was drawn. A press
        // during a running request does nothing, so one level is not asked for twice.
        if (NextUpgrade is { } next && next.CanPurchase() && m_purchase is not { IsRunning: true })
        {
            m_purchase = StartRoutine(Purchase(next.UpgradeType));
        }
    }

    /// <param name="update">Also writes the numbers that a count-up would otherwise take to their new values.</param>
    public void Populate(bool update)
    {
        var next = NextUpgrade;
        bool canPurchase = next?.CanPurchase() == true;
        PopulateValues(update);
        // Levels are counted from zero but shown from one, so level 0 reads as 1.
        Level.Text = Texts.Get("Campus_Level", CurrentLevel + 1);
        NextLevelGroup.SetActive(next is not null);
        UpgradeButton.SetActive(canPurchase);
        // The exact opposite of the line above, so one of the two stands in the popup, also when
        // no level is left.
        DisabledButton.SetActive(!canPurchase);
        (UpgradeCost.Text, Advice.Text) = DescribeOffer(next);
        DisabledCost.Text = UpgradeCost.Text;
        if (next is not null)
        {
            PopulateNext(next);
        }
    }

    protected abstract void PopulateValues(bool update);

    protected abstract void PopulateNext(CampusUpgradeDefinition next);

    /// <summary>Called once the server has granted the level, before the popup takes the new values.</summary>
    protected abstract void OnUpgraded();

    protected virtual string FormatCost(int cost) => Texts.Format(c_currencyFormat, cost);

    protected override void OnStart() => Populate(update: true);

    /// <summary>
    /// The first reason that applies wins: no further level, then too little prestige, then silver.
    /// With a cost of 500 and 300 silver, the advice names the missing 200; with enough, it names
    /// the balance.
    /// </summary>
    private (string Cost, string Advice) DescribeOffer(CampusUpgradeDefinition? next)
    {
        var user = AppManager.User;
        if (next is null)
        {
            return (Texts.Get(c_maxedKey), Texts.Get("Campus_Advice_Maxed"));
        }

        if (user.PrestigeLevel < next.PrestigeRequired)
        {
            return (Texts.Get(c_prestigeCappedKey, next.PrestigeRequired), Texts.Get("Campus_Advice_Prestige"));
        }

        int silver = user.Wallet.SoftCurrency;
        return (FormatCost(next.Cost), silver < next.Cost
            ? Texts.Get("Campus_Advice_Short", next.Cost - silver)
            : Texts.Get("Campus_Advice_Balance", silver));
    }

    private IEnumerator Purchase(CampusUpgradeType type)
    {
        var request = new AutoRetryRequestHandler(new CampusUpgradeRequest());
        yield return request.Run(type);
        if (request.IsSuccessful)
        {
            OnUpgraded();
        }

        // After success the numbers are left to the count-ups that OnUpgraded started; after
        // failure they are written at once, as nothing is counting.
        Populate(update: !request.IsSuccessful);
        // Runs after a failure too, so the tabs' badges match the state either way.
        AppManager.HUD.NavigationTabs.RefreshNotifications();
    }
}
