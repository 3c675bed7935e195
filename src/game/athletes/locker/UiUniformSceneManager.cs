/*
 * Runs the locker room: it fills the three pickers, saves what the user taps and repaints the room
 * to match. The saved user data is the source of truth, so a tap writes to User first, and Refresh
 * then reads the selected indexes back and redraws tiles, banners, tinted pictures, helmet and
 * athlete. Locks and new marks are set once, in OnStart, after the first Refresh has made the
 * tiles. LockerRoomScene must have filled the public fields and lists before that.
 */
namespace Gridvale.Athletes;

/// <summary>Chooses the team's colours, uniform and logo, and shows them on the quarterback as they change.</summary>
public sealed class UiUniformSceneManager : Component, IAndroidBackButtonListener
{
    private const int c_logoColumns = 26;
    /// <summary>
    /// LogoAt rearranges only these first 52 places, and only if there are at least 52 logos.
    /// Otherwise a place is its own logo number.
    /// </summary>
    private const int c_groupedLogos = 2 * c_logoColumns;
    private const float c_listWidth = Theme.CanvasWidth - (2 * Space.Margin);

    public Node Athlete = null!;
    public UiTeamHelmetPopulator Helmet = null!;
    public Button BackButton = null!;
    public Button NameChangeButton = null!;
    public UiBackAfterAnimation BackAnimation = null!;

    public UniformSelectionConfig<UiUniformColorPopulator> Colors { get; } = new();

    public UniformSelectionConfig<UiUniformStripPopulator> Styles { get; } = new();

    public UniformSelectionConfig<UiUniformLogoPopulator> Logos { get; } = new();

    /// <summary>The banners, which always show the chosen logo.</summary>
    public List<UiUserLogoPopulator> LogoPopulators { get; } = [];

    public List<TeamColorUIImage> ColorImages { get; } = [];

    private static ZTUser User => AppManager.User;

    private static ColorMap Map => ColorMap.Current;

    /// <summary>
    /// The logo at a place of the picker: the first 26 run along its top row, and the next 26 under them.
    /// </summary>
    public static int LogoAt(int place, int logoCount) =>
        place < c_groupedLogos && logoCount >= c_groupedLogos ? (place % 2 * c_logoColumns) + (place / 2) : place;

    public void ShowColors() => ShowTab(AppState.LockerRoomTabs.Colors);

    public void ShowStyles() => ShowTab(AppState.LockerRoomTabs.Styles);

    public void ShowLogos() => ShowTab(AppState.LockerRoomTabs.Logos);

    public void SelectColor(UiUniformColorPopulator entry) => Choose(entry, User.SetTeamColor);

    public void SelectStyle(UiUniformStripPopulator entry) => Choose(entry, User.SetTeamDesign);

    public void SelectLogo(UiUniformLogoPopulator entry) => Choose(entry, User.SetTeamLogo);

    public void OnNameChangePressed() => AppManager.TransitionManager.ShowPopup("NameChangePopup");

    public void OnBackButtonPressed() => BackAnimation.OnBackButtonPressed();

    protected override void OnStart()
    {
        // The order below matters. Refresh makes the tiles and marks the chosen ones, ShowUnlocks
        // can then find which are new, and ScrollToNews looks for those marks.
        AppManager.AudioManager.PlayMusic("UI_Identity_locker_room_ambiant_loop");
        Refresh();
        ShowUnlocks();
        Colors.ScrollToNews(c_listWidth);
        Styles.ScrollToNews(c_listWidth);
        Logos.ScrollToNews(c_listWidth);
        ShowTab(AppManager.AppState.LockerRoomTab);
        if (User.NufStep == (int)NUFSteps.Identity)
        {
            AppManager.TrackingManager.LogNufFunnelEvent(NufFunnelStep.IdentityScreen);
        }
    }

    private void ShowTab(AppState.LockerRoomTabs tab)
    {
        // Kept in the app's state, from which OnStart reads the tab to open.
        AppManager.AppState.LockerRoomTab = tab;
        Colors.SetShown(tab == AppState.LockerRoomTabs.Colors);
        Styles.SetShown(tab == AppState.LockerRoomTabs.Styles);
        Logos.SetShown(tab == AppState.LockerRoomTabs.Logos);
        RefreshBadges();
    }

    private void Choose(UiUniformEntry entry, Action<int> wear)
    {
        // A locked choice is turned away before anything is saved.
        if (entry.Locked)
        {
            return;
        }

        // Has to precede Refresh, which takes the selected indexes from User and would otherwise
        // redraw the old choice.
        wear(entry.Index);
        AppManager.AppState.NotifyDataChanged();
        Refresh();
        RefreshBadges();
        AppManager.HUD.NavigationTabs.RefreshNotifications();
    }

    private void Refresh()
    {
        (Colors.SelectedIndex, Styles.SelectedIndex, Logos.SelectedIndex) =
            (User.TeamColor, User.TeamDesign, User.TeamLogo);
        // All three indexes must be set by now. The palettes on offer depend on the chosen design,
        // the designs are painted in the chosen palette, and Fill marks the tile whose Index
        // matches.
        RefreshColors();
        RefreshStyles();
        RefreshLogos();
        LogoPopulators.ForEach(banner => banner.Refresh());
        ColorImages.ForEach(image => image.RefreshColor());
        Helmet.Populate(User, isOpponent: false);
        // Without a quarterback the model is left as it is. Otherwise the same model is dressed
        // again a frame later, not replaced.
        if (User.Team.GetAthlete(AthletePosition.QB) is { } quarterback)
        {
            AppManager.AthleteFactory.SetupTeamAthlete(quarterback, Athlete);
        }
    }

    private void RefreshColors()
    {
        // Designs may differ in how many palettes they have. Fill makes the tiles that are lacking
        // and hides any surplus.
        var palettes = Map.GetTeamDesign(Styles.SelectedIndex).Colors;
        Colors.Fill(
            palettes.Count,
            (entry, index) => entry.Populate(index, palettes[index].Primary, palettes[index].Secondary));
    }

    private void RefreshStyles() => Styles.Fill(Map.TeamDesigns.Count, (entry, index) =>
    {
        var design = Map.TeamDesigns[index];
        var palette = design.GetTeamColors(Colors.SelectedIndex);
        entry.Populate(index, design.UIUniformIcon, palette.Primary, palette.Secondary);
        entry.IsVIP = design.IsVIPOnly;
    });

    private void RefreshLogos()
    {
        // VIP logos are numbered on from the ordinary ones: with 60 ordinary logos, number 60 is
        // the first VIP one.
        int count = Map.TeamLogos.Count + Map.VIPTeamLogos.Count;
        var palette = Map.GetUserTeamColors();
        Logos.Fill(count, (entry, place) =>
        {
            // Places run down each column of two, so with 52 logos or more, places 0, 1, 2 and 3
            // get logos 0, 26, 1 and 27.
            int logo = LogoAt(place, count);
            entry.Populate(logo, Map.GetTeamLogo(logo), palette.Primary, palette.Secondary);
            entry.IsVIP = logo >= Map.TeamLogos.Count;
        });
    }

    private void ShowUnlocks()
    {
        foreach (var style in Styles.Entries)
        {
            User.GetUniformStyleUnlocked(style.Index, out bool unlocked, out bool seen);
            style.PrestigeRequirement = User.GetUniformUnlockRequirement(style.Index);
            style.ShowUnlock(unlocked, seen);
        }

        // Relies on the IsVIP that RefreshLogos set. Ordinary logos are skipped and stay unlocked.
        foreach (var logo in Logos.Entries.Where(logo => logo.IsVIP))
        {
            // Unlock flags count from the start of the VIP list, hence the subtraction.
            User.GetUniformLogoUnlocked(logo.Index - Map.TeamLogos.Count, out bool unlocked, out bool seen);
            logo.ShowUnlock(unlocked, seen);
        }
    }

    private void RefreshBadges()
    {
        // The tabs' badges follow the user's data, not the tiles, which keep their own badge for
        // the rest of the visit unless chosen.
        Styles.ShowNew(User.HasNewUniformStyleUnlocks);
        Logos.ShowNew(User.HasNewUniformLogoUnlocks);
    }
}
