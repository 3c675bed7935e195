/*
 * Puts the managers of the hub and its three tabs on one screen, stacks the tabs' pages beneath a
 * row of tab buttons, and sets up the animator that fades the pages in. UiPlayHubManager steers
 * that animator by flags and triggers whose names must match the ones given here.
 */
namespace Gridvale.Competitions;

/// <summary>The layout of the play hub: three tabs over the page of the one that is open.</summary>
[Scene("PlayHub")]
internal static class PlayHubScene
{
    private const float c_tabHeight = 96;
    private const float c_headerHeight = c_tabHeight + (2 * Space.Small);

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Night);
        var view = screen.Add<UiPlayHubManager>();
        var campaign = view.CampaignUI = screen.Add<UiCampaignPopulator>();
        var knockout = view.DailyBracketUI = screen.Add<UiDailyBracketManager>();
        var stadium = view.StadiumUI = screen.Add<UiStadiumManager>();
        screen.Add<HubSwipes>();
        // Set before the pages are built, because the knockout and tournament tabs are handed the
        // same talking heads.
        campaign.TalkingHeads = TalkingHeadsKit.Add(scene);

        var pages = Kit.Stack(
            CampaignTab.Build(campaign),
            KnockoutTab.Build(knockout, campaign.TalkingHeads).As(out view.DailyKnockoutParent),
            TournamentTab.Build(stadium, scene, campaign.TalkingHeads).As(out view.TournamentParent));
        screen.Body.Fill(new Edges(Top: Theme.TopFrameHeight, Bottom: Theme.NavigationHeight)).Holding(
            pages.Fill(new Edges(Top: c_headerHeight)),
            Kit.Tabs(
                Tab("Campaign", view.ShowCampaignTab).As(out view.CampaignTabButton).As(out campaign.TabPopulator),
                Tab("Knockout", view.ShowDailyKnockoutTab).As(out view.KnockoutTabButton).As(out knockout.TabPopulator),
                Tab("Tournament", view.ShowTournamentTab).As(out view.TournamentTabButton).As(out stadium.TabPopulator)
                    .As(out var tournamentTab))
                .DockTop(c_tabHeight, new Edges(Space.Margin, Space.Margin, Space.Small)));

        TournamentTab.AddIndicators(tournamentTab, stadium);
        PlayTutorial.AddToHub(scene, view);

        view.Animator = screen.Body.Add<Animator>();
        // This state shows nothing itself. It waits for one of the tab flags that the manager
        // raises in PlayIntro, and then moves to that tab's intro.
        var arriving = view.Animator.State(new Clip("Arriving"));
        Intro("CampaignTab", view.ShowCampaignContent);
        Intro("KnockoutTab", view.ShowKnockoutContent);
        Intro("TournamentTab", view.ShowTournamentContent);
        // The manager has already switched the content when it sends this trigger, so the clip
        // carries no event, unlike the intros.
        view.Animator.Triggered(FadeIn("ChangeTab"));

        Clip FadeIn(string name) => new Clip(name).Fade(pages, (0, 0), (Theme.Ease, 1));

        // One name serves as both flag and clip, and it has to be the PlayHubTabs member followed
        // by "Tab", as the manager composes it. The event at time 0 switches the content before
        // the fade has shown any of it.
        void Intro(string flag, Action showContent)
        {
            arriving.When(animator => animator.GetFlag(flag), flag);
            view.Animator.State(FadeIn(flag).Event(0, showContent));
        }
    }

    /// <summary>
    /// The name makes both the text key and the node's name: "Campaign" gives PlayHub_Campaign and
    /// CampaignTab.
    /// </summary>
    private static Node Tab(string name, Action onClick) =>
        Kit.HubTab($"PlayHub_{name}", onClick).Height(c_tabHeight).Named($"{name}Tab");
}
