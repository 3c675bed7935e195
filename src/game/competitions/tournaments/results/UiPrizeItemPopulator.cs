/*
 * Turns a tournament reward into a row of prize items, for both the prize tiers and the results
 * page. PopulateAll flattens the reward into one ordered list and gives each item the prize at its
 * index, through PopulateAthlete or PopulateCurrency. These two undo each other's visible parts,
 * so an item can be filled again with the other kind. The athlete kept in m_athleteInstance is
 * what AthleteButtonOnClick later opens.
 */
namespace Gridvale.Competitions;

/// <summary>One prize in a list of prizes: an athlete's card, or a currency's icon, with its amount.</summary>
public sealed class UiPrizeItemPopulator : Component
{
    public SmartText m_prizeName = null!;
    public SmartText m_amount = null!;
    public Image m_currencyIcon = null!;
    public Node m_athlete = null!;
    public UiAthleteCardPopulator m_athleteImage = null!;
    public Node? m_athleteButton;

    /// <summary>
    /// Null while the item shows a currency, which makes AthleteButtonOnClick do nothing.
    /// </summary>
    private AthleteInstance? m_athleteInstance;

    /// <summary>
    /// Fills the items from a prize: the athletes first, each once with how many, then gold, scout tickets,
    /// talent tokens, recruit points and silver. The items left over are hidden; what does not fit is left out.
    /// </summary>
    public static void PopulateAll(IReadOnlyList<UiPrizeItemPopulator> items, TournamentReward? reward)
    {
        // Only the first AthleteAmount IDs count, and equal ones are merged: IDs 7, 7, 9 with an
        // amount of 3 give 7 twice and 9 once, but with an amount of 2 just 7 twice. END merely
        // fills the Type slot, which is not read for athletes.
        var athletes = (reward?.AthleteIDs.Take(reward.AthleteAmount) ?? [])
            .CountBy(id => id).Select(group => (Athlete: (int?)group.Key, Type: CurrencyType.END, Amount: group.Value));
        // The order of this array is the order of importance, because the prizes at the end are
        // the first to lose their place. Amounts of zero or less are dropped and take up no item.
        var currencies = reward is null
            ? []
            : new[]
            {
                (CurrencyType.Premium, reward.PremiumCurrency),
                (CurrencyType.PremiumScoutTokens, reward.PremiumScoutTickets),
                (CurrencyType.NewTalentTokens, reward.NewTalentTokens),
                (CurrencyType.RecruitPoints, reward.RecruitPoints),
                (CurrencyType.Soft, reward.SoftCurrency),
            }.Where(prize => prize.Item2 > 0).Select(prize => (Athlete: (int?)null, Type: prize.Item1, Amount: prize.Item2));

        // With four items, one kind of athlete and all five currencies, the items show the
        // athlete, gold, scout tickets and talent tokens; recruit points and silver find no room.
        var prizes = athletes.Concat(currencies).ToList();
        foreach (var (index, item) in items.Index())
        {
            item.Node.SetVisible(index < prizes.Count);
            if (index >= prizes.Count)
            {
                continue;
            }

            var prize = prizes[index];
            // An athlete ID marks an athlete prize; the currency entries carry null here.
            if (prize.Athlete is { } id)
            {
                item.PopulateAthlete(id, prize.Amount);
            }
            else
            {
                item.PopulateCurrency(prize.Type, prize.Amount);
            }
        }
    }

    public void PopulateAthlete(int athleteID, int amount)
    {
        m_currencyIcon.Hide();
        m_athlete.Show();
        m_prizeName.Show();
        m_athleteButton.SetVisible(true);
        m_athleteInstance = AthleteInstance.Create(athleteID);
        // Create may give null. The name is then blank and the card gets no athlete, but the
        // amount is still written.
        m_athleteInstance?.Initialise(level: 1, evoLevel: 0, dreamProgress: 0, isLegend: false, numDupes: 0);
        m_prizeName.Text = m_athleteInstance?.Definition.FullName ?? "";
        m_athleteImage.AthleteInstance = m_athleteInstance;
        m_amount.Text = Texts.Format("x{0:N0}", amount);
    }

    public void PopulateCurrency(CurrencyType type, int amount)
    {
        m_athlete.Hide();
        // Clears what an earlier PopulateAthlete left, so a click cannot open an athlete that is
        // no longer shown.
        m_athleteInstance = null;
        m_prizeName.Hide();
        m_currencyIcon.Show();
        m_athleteButton.SetVisible(false);
        if (IconOf(type) is { } icon)
        {
            m_currencyIcon.Sprite = Sprites.Get($"icons/{icon}");
        }

        m_amount.Text = Texts.Format("{0:N0}", amount);
    }

    /// <summary>Shows the athlete in full, from the information popup only.</summary>
    public void AthleteButtonOnClick()
    {
        var transitions = AppManager.TransitionManager;
        if (m_athleteInstance is not null && transitions.CurrentPopUpName == "TournamentInfoPopup")
        {
            // The selection is written to the shared AppState before ShowPopup, so it is in place
            // when the popup opens.
            AppManager.AppState.SelectedPlay = null;
            AppManager.AppState.SelectedOpponentAthlete = m_athleteInstance;
            transitions.ShowPopup("FullAthletePopup");
        }
    }

    /// <summary>
    /// Covers the five currencies that PopulateAll can pass. Any other type gives null, and the
    /// caller then looks up no sprite; a currency added there needs its icon here.
    /// </summary>
    private static string? IconOf(CurrencyType type) => type switch
    {
        CurrencyType.Premium => "gold",
        CurrencyType.Soft => "silver",
        CurrencyType.RecruitPoints => "legend",
        CurrencyType.PremiumScoutTokens => "token",
        CurrencyType.NewTalentTokens => "talent",
        _ => null,
    };
}
