/*
 * Turns the tab's switches and two dropdowns into a list of athlete definitions. The handlers lead
 * to the Changed event, which carries no data; the menu answers it by calling Select, which reads
 * the controls as they stand. The athlete dropdown depends on the position dropdown:
 * OnPositionChanged refills m_athleteList and the dropdown's options together, so that their
 * indices agree.
 */
namespace Gridvale.QA;

/// <summary>
/// The athlete tab's filter: the athletes of the table that its edits act on, by switches of who they are, by
/// position, or one athlete by name.
/// </summary>
public sealed class DebugAthleteFilter : Component
{
    public Toggle FilterExclusionToggle = null!;
    public Toggle FilterTeamToggle = null!;
    public Toggle FilterDefaultToggle = null!;
    public Toggle FilterNewToggle = null!;
    public Toggle FilterLockedToggle = null!;
    public Toggle[] FilterStarToggles = new Toggle[5];
    public Dropdown PositionDropdown = null!;
    public Dropdown AthleteDropdown = null!;

    private readonly List<AthleteDefinition> m_athleteList = [];
    private bool m_switching;

    /// <summary>Raised whenever the athletes let through may have changed.</summary>
    public event Action? Changed;

    private static AthleteDatabase Database => AppManager.DatabaseManager.AthleteDatabase;

    private static CostRowDefinition Costs => CostRowDefinition.Current;

    public void OnPositionChanged(int entry)
    {
        m_athleteList.Clear();
        if (entry > 0)
        {
            m_athleteList.AddRange(Database.Where(athlete => (int)athlete.Position == entry - 1));
        }

        AthleteDropdown.Options =
            ["All", .. m_athleteList.Select(athlete => $"{athlete.Id,3:N0}: {athlete.FullName}")];
        // At 0 already, setting the value would change nothing, so the handler is called directly;
        // otherwise the move to 0 is left to raise it.
        if (AthleteDropdown.Value == 0)
        {
            OnAthleteChanged(0);
        }
        else
        {
            AthleteDropdown.Value = 0;
        }
    }

    public void OnAthleteChanged(int entry)
    {
        // All has no item in the list, so the last valid entry equals the count: with four
        // athletes, 0 to 4 pass.
        if (entry >= 0 && entry <= m_athleteList.Count)
        {
            Changed?.Invoke();
        }
    }

    public void OnFilterToggled(bool on)
    {
        if (!m_switching)
        {
            Changed?.Invoke();
        }
    }

    public void AllGachaFilterPressed() =>
        SwitchAll([FilterTeamToggle, FilterDefaultToggle, FilterLockedToggle, FilterNewToggle]);

    public void AllRarityFilterPressed() => SwitchAll(FilterStarToggles);

    public void AllPositionFilterPressed() => PositionDropdown.Value = 0;

    public void AllAthleteFilterPressed() => AthleteDropdown.Value = 0;

    /// <summary>Lists the athletes of the position chosen again, or lets the one chosen through.</summary>
    public void Refresh()
    {
        if (PositionDropdown.Value == 0)
        {
            OnPositionChanged(0);
        }
        else
        {
            OnAthleteChanged(AthleteDropdown.Value);
        }
    }

    /// <summary>The athletes let through: the one chosen by name, or those the switches and position pass.</summary>
    public void Select(List<AthleteDefinition> into, ZTUser user)
    {
        into.Clear();
        // An athlete chosen by name bypasses Matches, so the switches, Not included, have no say.
        // Entry n is item n - 1, and an entry beyond the list leaves the result empty.
        if (AthleteDropdown.Value == 0)
        {
            into.AddRange(Database.Where(row => Matches(row, user)));
        }
        else if (m_athleteList.ElementAtOrDefault(AthleteDropdown.Value - 1) is { } chosen)
        {
            into.Add(chosen);
        }
    }

    public bool Matches(AthleteDefinition row, ZTUser user)
    {
        int version = row.GachaVersion;
        // The tests are joined by "or", so each can only widen the match: with 1* on and position
        // entry 3 chosen, athletes of rarity 0 match in any position, and those of position 2
        // match at any rarity.
        bool matches = (FilterTeamToggle.IsOn && user.Team.GetAthlete(row.Position)?.Definition.Id == row.Id)
            || FilterStarToggles[(int)row.Rarity].IsOn
            || (FilterLockedToggle.IsOn && version < 0)
            || version > Costs.PremiumScoutTicketGachaVersion
            || (FilterDefaultToggle.IsOn && version < Costs.NewTalentTokenGachaVersion)
            || (FilterNewToggle.IsOn && version >= Costs.NewTalentTokenGachaVersion)
            || (PositionDropdown.Value >= 1 && (int)row.Position == PositionDropdown.Value - 1);
        // With Not on the answer is turned round: a row that matched is dropped and the others
        // pass.
        return matches != FilterExclusionToggle.IsOn;
    }

    private void SwitchAll(Toggle[] toggles)
    {
        // With two of five on, a press turns all five on, and the next turns them all off. The
        // flag holds back a Changed for each toggle, so the list is filtered once, at the end.
        bool allOn = toggles.All(toggle => toggle.IsOn);
        m_switching = true;
        Array.ForEach(toggles, toggle => toggle.IsOn = !allOn);
        m_switching = false;
        Changed?.Invoke();
    }
}
