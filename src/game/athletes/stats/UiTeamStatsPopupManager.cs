namespace Gridvale.Athletes;

/// <summary>Explains the team rating: what each athlete brings, and to which plays.</summary>
public sealed class UiTeamStatsPopupManager : Component, IAndroidBackButtonListener
{
    public UITab OffenseTab = null!;
    public UITab DefenseTab = null!;
    public UITab TeamTab = null!;
    public Node Offense = null!;
    public Node Defense = null!;
    public Node Team = null!;
    public Node Tutorial = null!;
    public LocaliseText TutorialText = null!;
    public SmartText GlobalTeamRating = null!;

    private UiPlayOffenseStatsPopulator? m_selected;

    /// <summary>How long a bar takes to grow to its length.</summary>
    public float BarAnimationTimeInSeconds { get; set; } = 1;

    public List<UiPlayOffenseStatsPopulator> PlayOffensePopulators { get; } = [];

    public List<UiPlayOffenseStatsPopulator> PlayDefensePopulators { get; } = [];

    public List<UiPlayStatsPopulator> PlaysPopulators { get; } = [];

    public List<UiStatsTeamPlayerPopulator> AttackersAvgRatings { get; } = [];

    public List<UiStatsTeamPlayerPopulator> DefendersAvgRatings { get; } = [];

    public void OnOffenseTabPressed() => ShowPane(Offense);

    public void OnDefenseTabPressed() => ShowPane(Defense);

    public void OnTeamTabPressed() => ShowPane(Team);

    public void OnHelpButtonPressed() => Tutorial.Show();

    public void CloseTutorial() => Tutorial.Hide();

    public void OnClosePressed() => Node.Require<UiBackAfterAnimation>().OnBackButtonPressed();

    public void OnBackButtonPressed()
    {
        Action back = Tutorial.ActiveSelf ? CloseTutorial : Offense.ActiveSelf ? OnClosePressed : OnOffenseTabPressed;
        back();
    }

    public void OnOffensiveAthleteSelected(UiPlayOffenseStatsPopulator row)
    {
        m_selected?.OnDeselected(animate: true);
        m_selected = row == m_selected ? null : row;
        m_selected?.OnSelected();
    }

    protected override void OnStart()
    {
        AppManager.User.UpdateTeamAndPlaysRating();
        var rating = AppManager.User.TeamRatingManager;
        foreach (var (slot, row) in PlaysPopulators.Index())
        {
            row.Populate(rating.GetPlayStats(slot), rating.MaxPlayTotalContributionStat);
            row.HookAttackersToContributorsGlow(rating.GetPlayStats(slot), PlayOffensePopulators);
        }

        for (int slot = 0; slot < AthleteTeam.SideSize; slot++)
        {
            PlayOffensePopulators[slot].PopulateOffensivePlayer(
                rating.GetAttackerStats(slot), rating.MaxAnyStyleStatAmongTeamAthletes);
            PlayDefensePopulators[slot].PopulateDefensivePlayer(
                rating.GetDefenderStats(slot), rating.MaxAnyStyleStatAmongTeamAthletes);
            AttackersAvgRatings[slot].Populate(rating.GetAttackerStats(slot));
            DefendersAvgRatings[slot].Populate(rating.GetDefenderStats(slot));
        }

        GlobalTeamRating.Text = Texts.Format("<img=ratings/> {0:F1}", rating.TeamAndPlaysGlobalRating);
        FormattedText.Show(TutorialText, "Stats_Help", ColourStyles);
        ShowPane(Offense);
    }

    private static string ColourStyles(string text) => Enum.GetValues<PlayStats.TeamPlayStyle>().Aggregate(
        text, (coloured, style) =>
            coloured.Replace($"#{style}", "#" + ZTUtilities.ColorToHex(StatColours.Of((AthleteStyle)style))));

    private void ShowPane(Node pane)
    {
        if (pane != Offense)
        {
            m_selected?.OnDeselected(animate: false);
            m_selected = null;
        }

        foreach (var (tab, content) in new[] { (OffenseTab, Offense), (DefenseTab, Defense), (TeamTab, Team) })
        {
            tab.Selected = content == pane;
            content.SetActive(content == pane);
        }
    }
}
