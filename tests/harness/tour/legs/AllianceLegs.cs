/*
 * Drives the game's alliance scenes through a scripted player and pictures each stop under a name
 * of its own. Tour finds the marked methods by reflection and runs a leg by its method name in a
 * new Journey, so no leg can build on what another left behind. A leg sets up an account, clicks
 * its way to a state, waits for the screen or condition that proves it, and then snaps. The game's
 * side is read and changed through AppManager, the server's through player.Server.Stage. A
 * JourneyException ends the leg and becomes one of its findings.
 */
using Gridvale.Server;

namespace Gridvale.Harness;

/// <summary>The alliance tab: finding and founding an alliance, and running one.</summary>
internal static class AllianceLegs
{
    /// <summary>
    /// Takes the founding form from empty to filled, then follows the new alliance through its
    /// tabs. Both pickers are opened from the form and closed by their own buttons, and the form is
    /// awaited again before the next control is clicked. The method name is the leg's key in Tour's
    /// dictionary, so it must differ from that of every other leg in the assembly.
    /// </summary>
    [TourLeg(
        "AllianceJoin", "AllianceCreate", "AllianceChooseIconPopup", "AllianceLocationPopup", "AllianceCreatedPopup",
        "AllianceOverview")]
    private static void Founding(Player player)
    {
        player.StartAtCampus(account => account.SetPrestige(8).Grant(new Amounts(Pc: 500)));
        player.GoTo("AllianceJoin");
        player.Snap("AllianceJoin", settleSeconds: 2);
        player.Click("Found");
        player.WaitForScreen("AllianceCreate");
        player.Snap("AllianceCreate-empty");
        player.Click("Name");
        player.Type("Night Owls!");
        player.Click("Description");
        player.Type("We play late, and we play to win.");
        player.Click("TypeUp");
        player.Click("PrestigeUp");
        player.Click("PrestigeUp");
        player.Click("ChooseLogo");
        player.WaitForScene("AllianceChooseIconPopup");
        player.Click("Colour5");
        player.Click("Icon7");
        player.Snap("AllianceChooseIconPopup");
        player.Click("Choose");
        player.WaitForScreen("AllianceCreate");
        player.Click("Region");
        player.WaitForScene("AllianceLocationPopup");
        player.Click("RegionEUS");
        player.Snap("AllianceLocationPopup");
        player.Click("OK");
        player.WaitForScreen("AllianceCreate");
        player.Snap("AllianceCreate-filled");
        player.Click("Create");
        player.WaitForScene("AllianceCreatedPopup");
        player.Snap("AllianceCreatedPopup", settleSeconds: 1.5f);
        player.Click("GoToAlliance");
        player.WaitForScreen("AllianceOverview");
        player.Snap("AllianceOverview-members", settleSeconds: 2);
        player.Click("ChatTab");
        player.Snap("AllianceOverview-chat", settleSeconds: 2);
        player.Click("RewardsTab");
        player.Snap("AllianceOverview-rewards", settleSeconds: 2);
    }

    /// <summary>
    /// Follows an ordinary member from joining to leaving. The profile, chat, info and settings
    /// steps all need the membership, so leaving has to stay last.
    /// </summary>
    [TourLeg(
        "AllianceJoinedPopup", "AllianceOverview", "AlliancePlayerProfilePopup", "AllianceInfo", "AllianceMembers",
        "AllianceSettings")]
    private static void Belonging(Player player)
    {
        QuickJoin(player, account => account.SetPrestige(3), snapJoined: true);
        // The next step looks for a member other than the user, so the alliance must first count
        // at least two.
        player.WaitFor(() => AppManager.AllianceManager.Alliance.NumMembers > 1, what: "the members");
        player.Snap("AllianceOverview-computer-run", settleSeconds: 2);

        // First throws an InvalidOperationException when nobody else is listed. Tour.Run catches
        // only JourneyException, so that would escape from the tour instead of becoming a finding.
        var other = AppManager.AllianceManager.Alliance.AllianceMembers.First(member => !member.IsUser());
        // Member rows are named after the member, so the control to click is built from the name
        // just found.
        player.Click($"Member_{other.Name}");
        player.WaitForScene("AlliancePlayerProfilePopup");
        player.Snap("AlliancePlayerProfilePopup-member", settleSeconds: 2);
        player.ClosePopup();

        player.Click("ChatTab");
        // Converse hands its lines to the chat manager, so the alliance's chat must be joined
        // before they are delivered.
        player.WaitFor(() => AppManager.ChatManager.IsInAllianceChat, what: "the chat");
        Converse(other);
        player.Click("ChatInput");
        player.Type("See you at practice");
        player.Click("Send");
        player.Wait(12);
        player.Snap("AllianceOverview-chat-lines", settleSeconds: 1);
        // Half an hour on, the alliance's coaches have something to say when the chat comes back.
        player.Clock.Advance(TimeSpan.FromMinutes(31));
        ((IChatClientListener)AppManager.ChatManager).OnDisconnected();
        // The settle time is kept short because nothing further is clicked to restore the chat: it
        // comes back by itself, and a late picture could miss the failed state.
        player.Snap("AllianceOverview-chat-failed", settleSeconds: 0.2f);
        player.WaitFor(() => AppManager.ChatManager.IsInAllianceChat, what: "the chat to come back");
        player.Snap("AllianceOverview-chat-coaches", settleSeconds: 1.5f);

        player.Click("Info");
        player.WaitForScreen("AllianceInfo");
        player.Snap("AllianceInfo", settleSeconds: 1.5f);
        player.Click("AllMembers");
        player.WaitForScreen("AllianceMembers");
        player.Snap("AllianceMembers");
        // The Settings button is clicked from AllianceInfo, so the leg first goes back from the
        // list of members.
        player.Press(KeyCode.Back);
        player.WaitForScreen("AllianceInfo");
        player.Click("Settings");
        player.WaitForScreen("AllianceSettings");
        player.Snap("AllianceSettings-member");
        // This click only brings up the question, which gets its own picture; the membership ends
        // with ConfirmLeave, which leads back to AllianceJoin.
        player.Click("Leave");
        player.Snap("AllianceSettings-leave", settleSeconds: 0.5f);
        player.Click("ConfirmLeave");
        player.WaitForScreen("AllianceJoin");
        player.Snap("AllianceJoin-after-leaving", settleSeconds: 1.5f);
    }

    /// <summary>
    /// Covers the search list, its options, a result's profile and a request to join. The options
    /// are changed before a row is used, and the Join button of the row found afterwards is
    /// expected to open the request popup.
    /// </summary>
    [TourLeg("AllianceSearch", "AllianceSearchOptionsPopup", "AllianceProfilePopup", "AllianceRequestPopup")]
    private static void Searching(Player player)
    {
        player.StartAtCampus(account => account.SetPrestige(5));
        player.GoTo("AllianceJoin");
        player.Click("Search");
        player.WaitForScreen("AllianceSearch");
        player.Snap("AllianceSearch", settleSeconds: 1.5f);
        player.Click("Options");
        player.WaitForScene("AllianceSearchOptionsPopup");
        player.Click("TypeUp");
        player.Click("TypeUp");
        player.Snap("AllianceSearchOptionsPopup");
        player.Click("Apply");
        player.WaitForScreen("AllianceSearch");
        player.Snap("AllianceSearch-applying", settleSeconds: 1.5f);

        // The row is looked up after the changed options are applied, so it belongs to the new
        // results. It is used again once the profile popup has closed, and must still exist then.
        var row = player.Find<UiAllianceSearchTemplatePopulator>();
        player.Click(row.Node);
        player.WaitForScene("AllianceProfilePopup");
        player.Snap("AllianceProfilePopup", settleSeconds: 2);
        player.ClosePopup();
        // The path names the row before the button, which picks this row's Join and not that of
        // another result.
        player.Click($"{row.Node.Name}/Join");
        player.WaitForScene("AllianceRequestPopup");
        player.Snap("AllianceRequestPopup", settleSeconds: 1);
        player.Click("OK");

        // A search text meant to match no alliance brings up the empty list for the last picture.
        player.Click("SearchText");
        player.Type("zzz");
        player.Click("SearchButton");
        player.Snap("AllianceSearch-none-found", settleSeconds: 1);
    }

    /// <summary>
    /// Founds an alliance by the shortest way and then works through what its leader can do. The
    /// state builds up from step to step: the alliance is promoted, receives an application and
    /// gains a second member, so the steps can't be reordered freely.
    /// </summary>
    [TourLeg(
        "AllianceSettings", "AlliancePromotingConfirmPopup", "AllianceOverview", "AllianceMakeLeaderPopup",
        "AllianceRemoveMemberPopup", "AllianceTreasuryInfoPopup", "AllianceInfo", "AllianceMembers",
        "AllianceManageMemberPopup")]
    private static void Leading(Player player)
    {
        player.StartAtCampus(account => account.SetPrestige(8).Grant(new Amounts(Pc: 500)));
        player.GoTo("AllianceJoin");
        player.Click("Found");
        player.Click("Name");
        player.Type("Night Owls");
        player.Click("Create");
        player.Click("GoToAlliance");
        player.WaitForScreen("AllianceOverview");
        player.Click("Settings");
        player.WaitForScreen("AllianceSettings");
        player.Snap("AllianceSettings-leader");
        player.Click("Leave");
        player.Snap("AllianceSettings-leave-leader", settleSeconds: 0.5f);
        // The leader declines to leave, because everything after this needs the alliance and the
        // leader's place in it.
        player.Click("Stay");
        player.Press(KeyCode.Back);
        player.WaitForScreen("AllianceOverview");

        player.Click("Promote");
        player.WaitForScene("AlliancePromotingConfirmPopup");
        player.Snap("AlliancePromotingConfirmPopup");
        player.Click("Confirm");
        // The button that PromotedForButton refers to becoming active is the sign that the
        // promotion has gone through. The manager is looked up inside the condition, so each check
        // reads the one present at that moment.
        player.WaitFor(() => player.Find<UiAllianceProfileManager>().PromotedForButton.ActiveInHierarchy, what: "the promotion");
        player.Snap("AllianceOverview-promoted", settleSeconds: 1);

        // A coach applies while the leader looks at the members: the open page shows the application, and the
        // alliance's rating stays its members'.
        var stage = player.Server.Stage;
        // The server's record is found by the ID of the game's user. The founder has an alliance
        // by now; without one, Value would throw. The ID is kept for both of the coaches staged
        // below.
        int allianceId = stage.Player(AppManager.User.ID).AllianceId!.Value;
        stage.CreatePlayer().Named("DELTA DUSTERS").ApplyToAlliance(allianceId);
        // No navigation comes between the application and this wait, so it passes only if the open
        // page picks up the change itself.
        player.WaitFor(() => player.CanClick("Member_DELTA DUSTERS"), seconds: 5, what: "the application");
        player.Snap("AllianceOverview-application", settleSeconds: 1);

        // The two popups below are opened directly and not through a member's row, so the
        // selection is made by hand beforehand. Both are closed without being confirmed, which
        // leaves the alliance as it was for the later steps.
        AppManager.AllianceManager.SelectedMember = AppManager.AllianceManager.Alliance.AllianceMembers[0];
        player.Open("AllianceMakeLeaderPopup");
        player.Snap("AllianceMakeLeaderPopup");
        player.ClosePopup();
        player.Open("AllianceRemoveMemberPopup");
        player.Click("Reason1");
        player.Snap("AllianceRemoveMemberPopup");
        player.ClosePopup();

        player.Click("RewardsTab");
        player.Click("TreasuryInfo");
        player.WaitForScene("AllianceTreasuryInfoPopup");
        player.Snap("AllianceTreasuryInfoPopup");
        player.ClosePopup();

        // A second coach has joined; the leader deals with them from the page of members.
        stage.CreatePlayer().Named("RIVER RAMS").JoinAlliance(allianceId);
        // Going to the campus and back enters the hub anew after the join was staged on the
        // server, unlike the application above, which had to appear on the open page.
        player.GoTo("Campus");
        player.GoTo("AllianceOverview");
        player.Click("Info");
        player.WaitForScreen("AllianceInfo");
        player.Click("AllMembers");
        player.WaitForScreen("AllianceMembers");
        player.WaitFor(() => player.CanClick("Member_RIVER RAMS/Manage"), what: "the new member");
        player.Snap("AllianceMembers-leader", settleSeconds: 1);
        player.Click("Member_RIVER RAMS/Manage");
        player.WaitForScene("AllianceManageMemberPopup");
        player.Snap("AllianceManageMemberPopup-member", settleSeconds: 1);
        player.Click("ManagePromote");
        // The demote control becomes clickable only once the promotion shows, so waiting for it
        // keeps the old role out of the next picture.
        player.WaitFor(() => player.CanClick("ManageDemote"), what: "the co-leader's controls");
        player.Snap("AllianceManageMemberPopup-elder", settleSeconds: 1);
        player.Click("ManageReason2");
        player.Snap("AllianceManageMemberPopup-reason", settleSeconds: 0.5f);
    }

    /// <summary>
    /// Shows the boost that a member of a computer-run alliance can claim. Opening the rewards tab
    /// is enough to bring up the results popup, and claiming returns to the hub.
    /// </summary>
    [TourLeg("AllianceOverview", "AllianceTournamentResultsPopup")]
    private static void Treasury(Player player)
    {
        QuickJoin(player);
        player.Click("RewardsTab");
        player.WaitForScene("AllianceTournamentResultsPopup");
        // The text is fetched by its key, so the wait also holds when Tour.Run has set another
        // language.
        player.WaitForText(Texts.Get("Alliances_Results_Boost"));
        player.Snap("AllianceTournamentResultsPopup-boost", settleSeconds: 1.5f);
        player.Click("ClaimBoost");
        player.WaitForScreen("AllianceOverview");
        player.Snap("AllianceOverview-rewards-boost", settleSeconds: 1);
    }

    /// <summary>
    /// Goes through the cup's two results in their order, boost first and prize second, and then
    /// the tables of rankings and prizes.
    /// </summary>
    [TourLeg("AllianceOverview", "AllianceTournamentResultsPopup", "AllianceRanksPrizes")]
    private static void Cup(Player player)
    {
        QuickJoin(player);
        // The score is staged on the server before the services are refreshed, so that the refresh
        // can already bring it to the game.
        player.Server.Stage.Player(AppManager.User.ID).ScoreForAlliance(1200);
        AppManager.OnlineServiceManager.RefreshServices(waitForDelay: false);
        var tournament = AppManager.AllianceMultiplayerManager;
        player.WaitFor(() => tournament.TournamentAvailable, what: "the alliance cup");
        player.Click("RewardsTab");
        player.WaitForScene("AllianceTournamentResultsPopup");
        player.Click("ClaimBoost");

        // The alliance's last cup has ended too, and its prize follows the boost.
        player.WaitFor(() => player.CanClick("Claim"), what: "the last cup's result");
        player.Snap("AllianceTournamentResultsPopup-result", settleSeconds: 1.5f);
        // The balance is read before the claim, as the prize is recognised by a rise above it:
        // from 40, a balance of 40 keeps the wait going and 41 ends it. The popup's closing is
        // awaited separately, because it does not prove the payment.
        int gold = AppManager.User.Wallet.PremiumCurrency;
        player.Click("Claim");
        player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible, what: "the results to close");
        player.WaitFor(() => AppManager.User.Wallet.PremiumCurrency > gold, what: "the prize to be paid");
        // The table's data and its button are both required, since either alone could leave the
        // picture half filled.
        player.WaitFor(() => tournament.HasLeaderboards && player.CanClick("Prizes"), what: "the cup's table");
        player.Snap("AllianceOverview-rewards-cup", settleSeconds: 1.5f);
        player.Click("TopAlliances");
        player.WaitForScene("AllianceRanksPrizes");
        player.Snap("AllianceRanksPrizes-rankings", settleSeconds: 1.5f);
        player.Click("PrizesTab");
        player.Snap("AllianceRanksPrizes-prizes", settleSeconds: 1);
    }

    /// <summary>
    /// Shows notices without making the events behind them happen: the popups are opened directly,
    /// and the manager is given the state and message that they report.
    /// </summary>
    [TourLeg("AllianceNoneFoundPopup", "AllianceStatusPopup")]
    private static void Notices(Player player)
    {
        player.StartAtCampus();
        player.GoTo("AllianceJoin");
        player.Open("AllianceNoneFoundPopup");
        player.Snap("AllianceNoneFoundPopup");
        player.ClosePopup();

        var alliances = AppManager.AllianceManager;
        // Each entry pairs a server state with its message type and a short name. The name serves
        // twice: "removed" gives the picture AllianceStatusPopup-removed and the button
        // RemovedPopup/OK.
        foreach (var (state, type, name) in new[]
        {
            (AllianceManager.ServerState.NotInAlliance, ZTInboxMessageType.AllianceUserKicked, "removed"),
            (AllianceManager.ServerState.AlreadyInAlliance, ZTInboxMessageType.AllianceUserAccepted, "joined"),
        })
        {
            // State and message must both be in place before the popup is opened below, and they
            // replace those of the previous round.
            alliances.SyncState = state;
            alliances.CurrentAllianceMessage = new ZTMessage(type, new JsonObject { ["AllianceName"] = "Redwood Rushers", ["Reason"] = 0 });
            player.Open("AllianceStatusPopup");
            player.Snap($"AllianceStatusPopup-{name}", settleSeconds: 1);
            player.Click(name == "removed" ? "RemovedPopup/OK" : "JoinedPopup/OK");
            player.WaitForScreen("AllianceJoin");
        }
    }

    /// <summary>
    /// Pictures a scene made only for this leg. It must be registered before it can be loaded by
    /// name, and the game is started first because BuildSwatches reads the colour map from
    /// AppManager.
    /// </summary>
    [TourLeg("AllianceSwatches")]
    private static void AllianceSwatches(Player player)
    {
        player.StartAtTitle();
        Scenes.Register("AllianceSwatches", BuildSwatches);
        Scenes.Load("AllianceSwatches");
        player.Snap("AllianceSwatches");
    }

    /// <summary>Every emblem of the colour map on a flag, each in another colour, and then every flag colour.</summary>
    private static void BuildSwatches(Scene scene)
    {
        var map = AppManager.AllianceManager.ColorMap;
        var body = Kit.Screen(scene, Backdrop.Night, HudRoom.None).Body;
        // Colours start over when there are more icons than colours: with 10 colours, icon 9 gets
        // colour 9 and icon 10 gets colour 0. FlagColors is the divisor, so it may not be empty
        // while there are icons. The second run passes -1 to ask for a bare flag.
        var logos = Enumerable.Range(0, map.IconTextures.Count)
            .Select(icon => Logo(icon % map.FlagColors.Count, icon))
            .Concat(Enumerable.Range(0, map.FlagColors.Count).Select(colour => Logo(colour, -1)));
        body.Holding(Kit.Grid(8, 150, Space.Small, logos).DockTop());

        static Node Logo(int colour, int icon)
        {
            var logo = AllianceKit.Logo(112);
            var populator = logo.Require<UiAllianceLogoPopulator>();
            // Populate is put off until the component starts. The lambda captures this call's
            // colour and icon, so every logo draws its own pair.
            logo.Add<SwatchLogo>().Show = () => populator.Populate(colour, icon);
            // A negative index means no emblem, so the icon's node is switched off and only the
            // flag remains.
            if (icon < 0)
            {
                populator.Icon!.Node.SetActive(false);
            }

            // The name tells the two runs apart: Logo(3, -1) becomes Colour3, and Logo(2, 12)
            // becomes Icon12.
            return Kit.Stack(logo.Hug()).Named(icon < 0 ? $"Colour{colour}" : $"Icon{icon}");
        }
    }

    /// <summary>Starts at the campus and quick-joins a computer-run alliance, ending on its hub.</summary>
    private static void QuickJoin(Player player, Action<StagedPlayer>? setUp = null, bool snapJoined = false)
    {
        player.StartAtCampus(setUp);
        player.GoTo("AllianceJoin");
        player.Click("QuickJoin");
        // Only the picture needs this wait. Without it, the click on GoToAlliance below is the
        // first step that depends on the popup.
        if (snapJoined)
        {
            player.WaitForScene("AllianceJoinedPopup");
            player.Snap("AllianceJoinedPopup", settleSeconds: 1.5f);
        }

        player.Click("GoToAlliance");
        player.WaitForScreen("AllianceOverview");
    }

    /// <summary>The lines that a chat shows: another member's, the user's own, notices and a friendly match.</summary>
    private static void Converse(AllianceMember other)
    {
        var user = AppManager.User;
        // The clock is read once, so the gaps between the lines are exact: with now at 10,000, the
        // first line is stamped 6,400 and the last 9,940.
        long now = ServerClock.Now;
        int alliance = AppManager.AllianceManager.Alliance.AllianceId;
        // Builds one chat message as JSON. Every line carries the same fields whatever its type,
        // with the user as the opponent throughout, and a fresh guid keeps the lines distinct.
        object Line(int type, long id, string name, string text, long ago, bool friendly = false) =>
            JSON.Serialise(new JsonObject
            {
                ["guid"] = Guid.NewGuid().ToString(),
                ["alliance"] = alliance,
                ["time"] = now - ago,
                ["type"] = type,
                ["user"] = id,
                ["name"] = name,
                ["design"] = 2,
                ["color"] = 4,
                ["logo"] = 3,
                ["msg"] = text,
                ["rating"] = 31.4f,
                ["is_vip"] = true,
                ["opp_ID"] = user.ID,
                ["opp_name"] = user.Name,
                ["opp_design"] = user.TeamDesign,
                ["opp_color"] = user.TeamColor,
                ["opp_logo"] = user.TeamLogo,
                ["opp_rating"] = 27.1f,
                ["opp_is_vip"] = false,
            });
        // The lines run from oldest to newest. Those of type 0 carry ordinary talk, while the
        // others hold a number, a score or an empty text.
        object?[] lines =
        [
            Line(2, other.ID, other.Name, "0", 3600),
            Line(0, other.ID, other.Name, "Welcome, coach. We run the ball here.", 3000),
            Line(0, user.ID, user.Name, "Happy to be here. Who wants a friendly?", 2400),
            Line(7, other.ID, other.Name, "24 - 17", 1800, friendly: true),
            Line(5, other.ID, other.Name, "1", 1200),
            Line(6, other.ID, other.Name, "0", 900),
            Line(4, other.ID, other.Name, "", 600),
            Line(3, other.ID, other.Name, "", 300),
            Line(0, other.ID, other.Name, "Good game! Rematch on Sunday.", 60),
        ];
        var chat = (IChatClientListener)AppManager.ChatManager;
        // The lines enter through the listener's callback, as messages from the chat service
        // would, so the game's own handling of them is what gets pictured. The channel is named by
        // the alliance's ID in digits.
        chat.OnGetMessages($"{alliance}", [other.Name], lines);
    }

    /// <summary>Draws its logo once the colour map has arrived with the tables.</summary>
    private sealed class SwatchLogo : Component
    {
        /// <summary>
        /// The empty default lets the component start harmlessly if nothing has been assigned. A
        /// logo is drawn only when Show is set before OnStart runs.
        /// </summary>
        public Action Show { get; set; } = () => { };

        protected override void OnStart() => Show();
    }
}
