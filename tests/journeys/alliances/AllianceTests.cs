/*
 * Plays the alliance features from the outside, with one or two devices that share the journey's
 * server. A test moves between devices by calling Play on each in turn; what one coach does has to
 * reach the other through the server, so most steps end in a wait and not in a direct check.
 * Found, Apply and Join bring the coaches into an alliance through the screens, and the later
 * steps rely on the screen on which they leave the player. Plain values such as user ids are
 * returned from Play to be used on the other device.
 */
using System.Globalization;
using Gridvale.Server;

namespace Gridvale.Journeys;

/// <summary>Coaches who find each other through the alliance screens, on one server.</summary>
public sealed class AllianceTests : IDisposable
{
    /// <summary>
    /// The founder is not given a name in these tests, so this must match the name that a new
    /// account starts with. The rows of members are clicked by it.
    /// </summary>
    private const string c_founder = "HARBOR HAWKS";
    private const string c_applicant = "RIVER RAMS";

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no server, device or
    /// account is shared between tests.
    /// </summary>
    private readonly Journey m_journey = new();

    /// <summary>
    /// Reads the static state of the running game, and each launch has its own. It therefore speaks
    /// for the device whose Play is under way and belongs inside the callback.
    /// </summary>
    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void AFounderAcceptsAnApplicantAndTheyTalkBothWaysAcrossARestart()
    {
        var applicant = m_journey.AddDevice();
        m_journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(6).Grant(new Amounts(Pc: 500)));
            // Taken before the founding, so that the fall in the balance is the price alone.
            int gold = player.Server.Stage.LatestPlayer.Balance.Pc;
            Found(player);

            var alliance = Alliances.Alliance;
            // Follows the clicks in Found: the typed "Night Owls!" is stored in capitals without
            // its exclamation mark, one step of the type gives Apply, two steps of prestige give
            // 2, and the icon and colour are the ones picked by number.
            Assert.Equal(
                ("NIGHT OWLS", "We play late", AllianceType.Apply, 2, "EUS", 7, 5),
                (alliance.Name, alliance.Description, alliance.AllianceType, alliance.RequiredPrestigeLevel,
                    alliance.Region, alliance.Icon, alliance.Color));
            int paid = gold - player.Server.Stage.LatestPlayer.Balance.Pc;
            // Checks two things at once: the server took the price in the definitions, and the
            // wallet in the game fell by the same sum.
            Assert.Equal((CostRowDefinition.Current.CreateAllianceCost, paid), (paid, gold - AppManager.User.Wallet.PremiumCurrency));
            // Without this, a price of zero would let the comparison above pass with nothing paid.
            Assert.True(paid > 0);
            Assert.Equal(AllianceRole.Leader, Alliances.UserRole);
        });

        long applicantId = applicant.Play(player =>
        {
            Apply(player);
            return AppManager.User.ID;
        });

        m_journey.Play(player =>
        {
            OpenSecondCoach(player);
            // A friendly match needs a member, and at this point the coach has merely applied.
            Assert.False(player.CanClick("FriendlyMatch"));
            player.Click("Accept");
            // Waits for the role and not just for the entry, because an applicant who is still
            // waiting can be listed too. The pattern is also false while no entry is found.
            player.WaitFor(() => Alliances.Alliance.FindMember(applicantId) is { Role: AllianceRole.Member }, what: "the new member");
            player.ClosePopup();
        });

        applicant.Play(player =>
        {
            player.Click("Back");
            player.WaitForScene("AllianceStatusPopup");
            player.WaitForText("NIGHT OWLS");
            // The join hub behind the notice no longer counts the application that was answered.
            Assert.False(player.Find<UiAllianceJoinManager>().PendingApplications!.Node.ActiveInHierarchy);
            player.Click("JoinedPopup/OK");
            player.WaitForScreen("AllianceOverview");
            Say(player, "Practice at seven?");
        });

        m_journey.Play(player =>
        {
            player.Click("ChatTab");
            // Compares the whole list in order, so a line that arrives twice or out of turn keeps
            // the wait from ending.
            player.WaitFor(() => Said().SequenceEqual(["Practice at seven?"]), what: "the applicant's line");
            Say(player, "Bring the playbook");
        });

        applicant.Play(player =>
        {
            player.WaitFor(() => Said().SequenceEqual(["Practice at seven?", "Bring the playbook"]), what: "the answer");

            // The leader who accepted told the alliance; the newcomer's game does not say it again.
            Assert.Single(AppManager.ChatManager.Messages, line => line.MessageType == AllianceMessageType.SystemUserJoined
                && line.UserID == applicantId);
        });

        // Both games are started anew and go on with the saved account, so the talk they show has
        // to be loaded again and cannot be left over in memory.
        foreach (var device in new[] { m_journey.Main, applicant })
        {
            device.Restart();
            device.Play(player =>
            {
                player.StartAtTitle();
                player.Click("Continue");
                player.WaitForScreen("Campus");
                player.GoTo("AllianceOverview");
                player.Click("ChatTab");
                player.WaitFor(() => Said().SequenceEqual(["Practice at seven?", "Bring the playbook"]), what: "the talk");
                Assert.True(player.Sees("Bring the playbook"));
            });
        }
    }

    [Fact]
    public void AnApplicationAndItsAnswerReachTheOtherCoachsOpenScreenWithinSeconds()
    {
        var applicant = m_journey.AddDevice();
        m_journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(6).Grant(new Amounts(Pc: 500)));
            Found(player);
            player.WaitForText("NIGHT OWLS");
        });

        applicant.Play(Apply);

        m_journey.Play(player =>
        {
            // The leader stays on the members page: the application comes to it.
            player.WaitFor(() => player.CanClick($"Member_{c_applicant}"), seconds: 5, what: "the application");
            var profile = player.Find<UiAllianceProfileManager>();
            // Rounded to one decimal, as the label shows it. The later sum adds two rounded
            // ratings: 1.26 and 1.26 count as 1.3 + 1.3 = 2.6, where rounding after adding would
            // give 2.5.
            double own = Math.Round((double)AppManager.User.TeamRating, 1);
            Assert.Equal(Texts.Format("<img=ratings1/> {0:F1}", own), profile.AllianceRating.Text);
            Assert.Equal("1/20", profile.MembersText.Text);

            // The prestige needed to join is named, apart from the prestige that each member row shows.
            var needed = profile.RequiredPrestigeText.Node.Parent!;
            Assert.Equal(
                [Texts.Get("Alliances_RequiredPrestige"), Texts.Format("<img=prestige/> {0}", Alliances.Alliance.RequiredPrestigeLevel)],
                needed.GetAllInChildren<SmartText>().Select(label => label.Text));
            Assert.True(player.Sees(Texts.Get("Alliances_RequiredPrestige")));

            player.Click($"Member_{c_applicant}");
            player.WaitForScene("AlliancePlayerProfilePopup");
            // Read before the answer is given, while the popup still has the applicant selected.
            double theirs = Math.Round((double)Alliances.SelectedMember!.TeamRating, 1);
            player.Click("Accept");
            player.WaitFor(() => Alliances.Alliance.NumMembers == 2, what: "the new member");
            player.ClosePopup();
            // The member count in the data changes first and the label follows, so each has its
            // own wait. The profile was found before the popup opened, which means that the same
            // page must update itself and not be opened anew.
            player.WaitFor(() => profile.MembersText.Text == "2/20", what: "the count of members");
            Assert.Equal(Texts.Format("<img=ratings1/> {0:F1}", own + theirs), profile.AllianceRating.Text);
            AssertEveryRoleWearsABadge();
        });

        applicant.Play(player =>
        {
            // The applicant is still on the search screen that said "Applied".
            Assert.Equal("AllianceSearch", AppManager.TransitionManager.CurrentScreenName);
            player.WaitFor(
                () => player.Sees(Texts.Get("Alliances_Joined_Title")) && player.CanClick("JoinedPopup/OK"),
                seconds: 5,
                what: "the welcome");
            Assert.False(player.Sees(Texts.Get("Alliances_Applied")));
            player.Click("JoinedPopup/OK");
            player.WaitForScreen("AllianceOverview");
            Assert.True(Alliances.UserInAlliance);
        });
    }

    [Fact]
    public void ALeaderHandsOverTheLeadAndIsRemovedAfterAFriendlyMatch()
    {
        var second = m_journey.AddDevice();
        m_journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(6).Grant(new Amounts(Pc: 500)));
            // An open alliance takes coaches in at once, so the second coach can join without an
            // answer from the founder.
            Found(player, open: true);
        });

        second.Play(player =>
        {
            Join(player, "owls");
        });

        m_journey.Play(player =>
        {
            OpenSecondCoach(player);
            // A plain member has no lower role to go to. The first promotion makes an Elder, who
            // can be demoted; the second would make a Leader, and so it asks in a popup first.
            Assert.False(player.CanClick("Demote"));
            player.Click("Promote");
            player.WaitFor(() => player.CanClick("Demote"), what: "the co-leader's controls");
            Assert.Equal(AllianceRole.Elder, Alliances.SelectedMember!.Role);
            player.Click("Promote");
            player.WaitForScene("AllianceMakeLeaderPopup");
            player.Click("MakeLeader");
            // The lead passes on and is not shared: the old leader becomes an Elder as the other
            // becomes Leader, and so can no longer remove them.
            player.WaitFor(() => Alliances.UserRole == AllianceRole.Elder, what: "the hand-over");
            Assert.Equal(AllianceRole.Leader, Alliances.SelectedMember!.Role);
            Assert.False(player.CanClick("Remove"));

            player.Click("FriendlyMatch");
            player.KickOff();
            player.FinishMatch(21, 14);
            player.LeavePostMatch();
            player.WaitForScreen("AllianceOverview");
            player.WaitForText("21 - 14");
        });

        second.Play(player =>
        {
            // The second game learnt its role before the hand-over, so the hub is opened afresh to
            // ask the server again.
            Revisit(player, "AllianceOverview");
            player.WaitFor(() => Alliances.UserRole == AllianceRole.Leader, what: "the lead");
            player.Click("ChatTab");
            player.WaitForText("21 - 14");
            player.Click("MembersTab");
            player.Click($"Member_{c_founder}");
            player.WaitForScene("AlliancePlayerProfilePopup");
            player.Click("Remove");
            player.WaitForScene("AllianceRemoveMemberPopup");
            // The removal cannot be confirmed until a reason is picked.
            Assert.False(player.CanClick("ConfirmRemove"));
            player.Click("Reason0");
            player.Click("ConfirmRemove");
            player.WaitFor(() => Alliances.Alliance.NumMembers == 1, what: "the removal");
        });

        m_journey.Play(player =>
        {
            // The hub's chat asks after the user's membership as soon as the removal shuts it out, with no word to
            // the old alliance and no look of a failed connection.
            var chat = player.Find<UiAllianceChatManager>();
            // Looks at the failed state at each poll and throws at once if it shows. A plain wait
            // for the popup would miss a failure that came and went before it.
            player.WaitFor(
                () => !chat.FailedState.ActiveInHierarchy
                    ? AppManager.TransitionManager.CurrentPopUpName == "AllianceStatusPopup"
                    : throw player.Failure("The chat looked broken before the removal was told."),
                what: "the removed popup");
            player.WaitForText("NIGHT OWLS");
            // The buttons count reasons from 0 and the texts from 1, so the click on Reason0 is
            // told to the removed coach as Alliances_Reason1.
            Assert.True(player.Sees(Texts.Get("Alliances_Reason1")));
            player.Click("RemovedPopup/OK");
            player.WaitForScreen("AllianceJoin");
            Assert.False(Alliances.UserInAlliance);
        });

        second.Play(player =>
        {
            // A wait for something to be absent has no end to look for, so a second is given in
            // which a late message could still arrive.
            player.Wait(1);
            Assert.DoesNotContain(AppManager.ChatManager.Messages, line => line.MessageType == AllianceMessageType.SystemUserLeft);
            player.Click("MembersTab");
            player.Click("Settings");
            player.WaitForScreen("AllianceSettings");
            player.Click("Leave");
            // The second coach is by now both the leader and the last member, and leaving must
            // still work and show the ordinary wording.
            Assert.True(player.Sees(Texts.Get("Alliances_Leave_Normal")));
            player.Click("ConfirmLeave");
            player.WaitForScreen("AllianceJoin");
            Assert.False(Alliances.UserInAlliance);
        });
    }

    [Fact]
    public void ALoneCoachQuickJoinsAComputerRunAllianceAndChatsInIt()
    {
        m_journey.Play(player =>
        {
            player.StartAtCampus();
            player.GoTo("AllianceJoin");
            player.Click("QuickJoin");
            player.WaitForScene("AllianceJoinedPopup");
            Assert.True(Alliances.UserInAlliance);
            player.Click("GoToAlliance");
            player.WaitForScreen("AllianceOverview");
            // More than one member shows that the alliance was already peopled when the coach
            // joined.
            player.WaitFor(() => Alliances.Alliance.NumMembers > 1, what: "the alliance's members");
            Say(player, "Hello, coaches");
            player.WaitFor(() => AppManager.ChatManager.IsInAllianceChat);
            // Checks that the line is there and not that it is alone, as other members' lines may
            // stand beside it.
            Assert.Contains("Hello, coaches", Said());

            // What a coach types is shown as typed, markup and all.
            const string markup = "<color=#ff0000>Red</color> zone <img=gold/>";
            Say(player, markup);
            player.WaitFor(() => Said().Contains(markup), what: "the line with markup");
            var bubble = player.Find<UiAllianceChatManager>().ChatLayout.GetAllInChildren<UiChatMessagePopulator>()
                .Single(row => row.ChatMessage?.Message == markup).YourChat.MessageText;
            // The text is unchanged and rich text is switched off; the empty list of images shows
            // that the gold tag was not turned into a picture.
            Assert.Equal((markup, false), (bubble.Text, bubble.SupportRichText));
            Assert.Empty(bubble.Generator.Images);

            // The alliance's cup shows at once, not only at the next timed refresh.
            player.WaitFor(() => AppManager.AllianceMultiplayerManager.TournamentAvailable, seconds: 10, what: "the alliance cup");
        });
    }

    [Fact]
    public void TheAlliancesWinsBecomeABoostThatTheNextMatchCarriesAsATeamSkill()
    {
        m_journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(6).Grant(new Amounts(Pc: 500)));
            Found(player, open: true);
            // The number of wins that reaches level 1. The loop plays just that many, so the level
            // expected below is 1, with no win to spare.
            int needed = AppManager.DatabaseManager.AllianceBoostDatabase.WinsPerLevel[1];
            for (int match = 0; match < needed; match++)
            {
                player.EnterCampaignMatch();
                player.FinishMatch(21, 7);
                player.LeavePostMatch();
            }

            // A day on, the event in which the wins were made is over and has become the previous
            // one, whose boost can be claimed.
            player.Clock.Advance(TimeSpan.FromHours(24));
            Revisit(player, "AllianceOverview");
            player.Click("RewardsTab");
            player.WaitForScene("AllianceTournamentResultsPopup");
            player.WaitForText(Texts.Get("Alliances_Results_Boost"));
            var boost = AppManager.AllianceTreasuryManager.PreviousEvent!;
            Assert.Equal((needed, 1), (boost.Wins, boost.BoostLevel));
            player.Click("ClaimBoost");
            player.WaitForScreen("AllianceOverview");
            Assert.False(AppManager.AllianceTreasuryManager.HasNewBoost);

            player.EnterCampaignMatch();
            player.WaitForKickOff();
            var team = MatchFlowManager.Instance.TheTeams[0];
            // The claimed boost must arrive in the match as it was shown. The opponent has none,
            // so the icon on that side stays hidden.
            Assert.Equal(boost.Boost, team.AllianceBoost);
            Assert.NotNull(team.AllianceSkill);
            player.WaitFor(() => MatchFlowManager.Instance.MatchElements.UserAllianceBoost.Node.ActiveSelf, what: "the boost's icon");
            Assert.False(MatchFlowManager.Instance.MatchElements.OpponentAllianceBoost.Node.ActiveSelf);
        });
    }

    [Fact]
    public void EveryMembersTournamentWinFillsTheTreasuryThatBothSee()
    {
        var second = m_journey.AddDevice();
        m_journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(6).Grant(new Amounts(Pc: 500)));
            Found(player, open: true);
        });

        second.Play(player =>
        {
            Join(player, "night");

            player.GoToPlayTab("Tournament");
            player.SettleTournamentTab();
            player.Click("FindRival1");
            player.WaitForScreen("ChallengeRivals");
            player.Click("Rival1");
            player.KickOff();
            player.FinishMatch(35, 0);
            player.LeavePostMatch();
            player.GoTo("AllianceOverview");
            player.Click("RewardsTab");
            // The winner's own game is checked first; the founder below has played nothing, so
            // there the same count can come just from the server.
            player.WaitFor(() => TreasuryWins(player) == 1, what: "the member's own win");
        });

        m_journey.Play(player =>
        {
            player.Click("RewardsTab");
            // The founder's hub has been open since the founding, so the limit of 5 seconds asks
            // that the win arrive without a new visit.
            player.WaitFor(() => TreasuryWins(player) == 1, seconds: 5, what: "the member's win");
        });
    }

    [Fact]
    public void AnOpenRewardsTabShowsThePointsThatWinsElsewhereAddToTheAllianceCup()
    {
        long founderId = m_journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(6).Grant(new Amounts(Pc: 500)));
            Found(player, open: true);
            return AppManager.User.ID;
        });

        var stage = m_journey.Server.Stage;
        // Scored on the server itself, outside any Play, so no game knows of these points until it
        // asks.
        stage.Player(founderId).ScoreForAlliance(300);
        m_journey.Play(player =>
        {
            player.Click("RewardsTab");
            player.WaitFor(() => CupPoints(player).StartsWith("300", StringComparison.Ordinal), what: "the cup's points");

            // A win that this game did not play, as a member's would be, reaches the tab while it stays open.
            stage.Player(founderId).ScoreForAlliance(200);
            // The label gives the total and not the latest win: 300 + 200 = 500.
            player.WaitFor(
                () => CupPoints(player).StartsWith("500", StringComparison.Ordinal),
                seconds: 5,
                what: "the new points on the open tab");
        });

        static string CupPoints(Player player) => player.Find<UiAllianceRewardsManager>().AlliancePointsText.Text;
    }

    [Fact]
    public void TheAllianceCupShowsItsTableAndEachMembersPartAndPaysEveryMemberOnce()
    {
        var second = m_journey.AddDevice();
        long founderId = m_journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(6).Grant(new Amounts(Pc: 500)));
            Found(player);
            return AppManager.User.ID;
        });

        long memberId = second.Play(player =>
        {
            Apply(player);
            return AppManager.User.ID;
        });

        // The founder answers from the page of members, with the quick management panel.
        m_journey.Play(player =>
        {
            Revisit(player, "AllianceOverview");
            player.Click("Info");
            player.WaitForScreen("AllianceInfo");
            player.Click("AllMembers");
            player.WaitForScreen("AllianceMembers");
            // No management panel is offered on the founder's own row.
            Assert.False(player.CanClick($"Member_{c_founder}/Manage"));
            player.Click($"Member_{c_applicant}/Manage");
            player.WaitForScene("AllianceManageMemberPopup");
            // An applicant must be accepted before a promotion is possible; once the coach is a
            // member, the same button works further down.
            Assert.False(player.CanClick("ManagePromote"));
            player.Click("ManageAccept");
            player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible, what: "the panel to close");
            Assert.Equal(AllianceRole.Member, Alliances.Alliance.FindMember(memberId)?.Role);
            player.WaitFor(() => player.Sees(Texts.Get("Alliances_Member")), what: "the new member's row");
            player.Press(KeyCode.Back);
            player.WaitForScreen("AllianceInfo");
            player.Press(KeyCode.Back);
            player.WaitForScreen("AllianceOverview");

            // The hub's own list of members opens the same panel.
            player.Click("MembersTab");
            player.WaitFor(() => player.CanClick($"Member_{c_applicant}/Manage"), what: "the hub's edit button");
            Assert.False(player.CanClick($"Member_{c_founder}/Manage"));
            player.Click($"Member_{c_applicant}/Manage");
            player.WaitForScene("AllianceManageMemberPopup");
            Assert.True(player.CanClick("ManagePromote"));
            player.ClosePopup();
        });

        var stage = m_journey.Server.Stage;
        // The last cup gets 900 + 300 = 1,200 and the running one 600 + 200 = 800. The two sums
        // differ, so a mix-up of the cups would show in the checks below.
        stage.Player(founderId).ScoreForAlliance(900, cupsAgo: 1).ScoreForAlliance(600);
        stage.Player(memberId).ScoreForAlliance(300, cupsAgo: 1).ScoreForAlliance(200);

        var paid = new Dictionary<long, int>();
        foreach (var (device, id) in new[] { (m_journey.Main, founderId), (second, memberId) })
        {
            device.Play(player =>
            {
                // The member has not yet seen the answer to the application, and the notice of it
                // has to be closed before the hub can be reached.
                if (id == memberId)
                {
                    player.Click("Back");
                    player.WaitForScene("AllianceStatusPopup");
                    player.Click("JoinedPopup/OK");
                    player.WaitForScreen("AllianceOverview");
                }

                Revisit(player, "AllianceOverview");
                var cup = AppManager.AllianceMultiplayerManager;
                // Asks the services at once instead of at their next timed turn, so that the last
                // cup's result comes within the wait.
                AppManager.OnlineServiceManager.RefreshServices(waitForDelay: false);
                player.WaitFor(() => cup.ResultReady, what: "the last cup's result");
                player.Click("RewardsTab");
                player.WaitForScene("AllianceTournamentResultsPopup");
                // The popup may offer a boost first. It is claimed if it is there, because the
                // cup's own claim is waited for next.
                if (player.CanClick("ClaimBoost"))
                {
                    player.Click("ClaimBoost");
                }

                player.WaitFor(() => player.CanClick("Claim"), what: "the claim");
                Assert.True(player.Sees("NIGHT OWLS"));
                Assert.True(player.Sees("1,200"));
                // Kept before the claim, as its ids are needed to send the same claim a second
                // time.
                var result = cup.PendingAllianceResults[0];
                int before = stage.Player(id).Balance.Pc;
                player.Click("Claim");
                player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible, what: "the results to close");
                player.WaitFor(() => stage.Player(id).Balance.Pc > before, what: "the prize");
                paid[id] = stage.Player(id).Balance.Pc - before;
                Assert.Equal(stage.Player(id).Balance.Pc, AppManager.User.Wallet.PremiumCurrency);

                // The same claim again pays nothing more.
                var again = AppManager.OnlineServiceManager.GetZTService<AllianceTournamentService>()
                    .ClaimReward(result.Tournament.ID, result.RewardMessageID);
                // Waits for the answer before judging it: a request still on its way would also
                // count as not successful.
                player.WaitFor(() => again.IsComplete, what: "the second claim");
                Assert.False(again.IsSuccessful);
                Assert.Equal(before + paid[id], stage.Player(id).Balance.Pc);

                // The running cup: the alliance's score on the table, and each member's part on the members' rows.
                player.WaitFor(() => cup.HasLeaderboards && player.CanClick("Prizes"), what: "the cup's table");
                Assert.Equal(800, cup.UserAllianceScore.Score);
                player.Click("TopAlliances");
                player.WaitForScene("AllianceRanksPrizes");
                player.WaitForText("NIGHT OWLS");
                player.WaitForText("800");
                player.Press(KeyCode.Back);
                player.WaitForScreen("AllianceOverview");
                player.Click("MembersTab");
                // The scores of the members are the parts of the 800 above, and both must have
                // arrived before the row is looked for.
                player.WaitFor(
                    () => Alliances.Alliance.FindMember(founderId)?.CurrentContributionScore == 600
                        && Alliances.Alliance.FindMember(memberId)?.CurrentContributionScore == 200,
                    what: "the members' contributions");
                player.WaitForText("600");
            });
        }

        // The prize does not depend on the part played: 900 points and 300 points are paid alike.
        // The next check rules out that both were paid nothing.
        Assert.Equal(paid[founderId], paid[memberId]);
        Assert.True(paid[founderId] > 0);

        // The same panel removes the member, once a reason is chosen.
        m_journey.Play(player =>
        {
            player.Click("Info");
            player.WaitForScreen("AllianceInfo");
            player.Click("AllMembers");
            player.WaitForScreen("AllianceMembers");
            player.Click($"Member_{c_applicant}/Manage");
            player.WaitForScene("AllianceManageMemberPopup");
            Assert.False(player.CanClick("ManageRemove"));
            player.Click("ManageReason1");
            player.Click("ManageRemove");
            player.WaitFor(() => Alliances.Alliance.FindMember(memberId) is null, what: "the removal");
            // The game's list is checked first and then the server's own record, so the removal is
            // not just a change on the screen.
            Assert.Null(stage.Player(memberId).AllianceId);
        });

        // The removed coach is looking at the hub's members, not its chat, and is told all the same.
        second.Play(player =>
        {
            player.WaitFor(
                () => AppManager.TransitionManager.CurrentPopUpName == "AllianceStatusPopup", what: "the removed popup");
            player.Click("RemovedPopup/OK");
            player.WaitForScreen("AllianceJoin");
        });
    }

    /// <summary>Founds the alliance through the screens, and lands on its hub.</summary>
    private static void Found(Player player, bool open = false)
    {
        player.GoTo("AllianceJoin");
        player.Click("Found");
        player.WaitForScreen("AllianceCreate");
        // An alliance without a name cannot be created.
        Assert.False(player.CanClick("Create"));
        player.Click("Name");
        player.Type("Night Owls!");
        player.Click("Description");
        player.Type("We play late");
        // A new alliance starts out open, and one step up makes it one that coaches apply to.
        // Apply needs the second kind and Join the first.
        if (!open)
        {
            player.Click("TypeUp");
        }

        // Two steps set the required prestige to 2, which the second coach meets with 4.
        player.Click("PrestigeUp");
        player.Click("PrestigeUp");
        player.Click("ChooseLogo");
        player.Click("Colour5");
        player.Click("Icon7");
        player.Click("Choose");
        player.WaitForScreen("AllianceCreate");
        player.Click("Region");
        player.Click("RegionEUS");
        player.Click("OK");
        player.WaitForScreen("AllianceCreate");
        player.Click("Create");
        player.WaitForScene("AllianceCreatedPopup");
        player.Click("GoToAlliance");
        player.WaitForScreen("AllianceOverview");
    }

    /// <summary>Starts a second coach who finds the founder's alliance by a part of its name and applies to it.</summary>
    private static void Apply(Player player)
    {
        // The name must be c_applicant, since the founder's tests find the coach's row by it.
        player.StartAtCampus(account => account.Named(c_applicant).SetPrestige(4));
        player.GoTo("AllianceJoin");
        player.Click("Search");
        player.WaitForScreen("AllianceSearch");
        player.Click("SearchText");
        player.Type("night");
        // The field turns what is typed into capitals, the form in which the alliance's name is
        // stored.
        Assert.Equal("NIGHT", player.Find<UiAllianceSearchManager>().SearchInputField.Text);
        player.Click("SearchButton");
        player.Click("Alliance_NIGHT OWLS/Join");
        player.WaitForScene("AllianceRequestPopup");
        // Applying is not joining: the coach stays outside until the founder answers.
        Assert.False(Alliances.UserInAlliance);
        player.Click("OK");
        player.WaitForText("APPLIED");
    }

    /// <summary>Starts a second coach who finds the founder's open alliance by a part of its name and is taken in.</summary>
    private static void Join(Player player, string search)
    {
        player.StartAtCampus(account => account.Named(c_applicant).SetPrestige(4));
        player.GoTo("AllianceJoin");
        player.Click("Search");
        player.WaitForScreen("AllianceSearch");
        player.Click("SearchText");
        player.Type(search);
        player.Click("SearchButton");
        player.Click("Alliance_NIGHT OWLS/Join");
        player.WaitForScene("AllianceJoinedPopup");
        player.Click("GoToAlliance");
        player.WaitForScreen("AllianceOverview");
    }

    /// <summary>Comes back to the hub and opens the second coach's page from its list of members.</summary>
    private static void OpenSecondCoach(Player player)
    {
        Revisit(player, "AllianceOverview");
        player.Click($"Member_{c_applicant}");
        player.WaitForScene("AlliancePlayerProfilePopup");
    }

    /// <summary>Leaves for the campus and comes back by the alliance tab, so the hub asks the server again.</summary>
    private static void Revisit(Player player, string expected)
    {
        player.GoTo("Campus");
        // The tab is found by a screen that it leads to and not by its place. Single fails if no
        // tab or more than one fits. The caller names the screen to expect, as the same tab leads
        // to the hub for members.
        player.Click(AppManager.HUD.NavigationTabs.Tabs.Single(tab => tab.Screens.Contains("AllianceJoin")).Button);
        player.WaitForScreen(expected);
    }

    private static int TreasuryWins(Player player)
    {
        // Takes the number before the first space, so "1 / 5" gives 1. A text without a space,
        // such as an empty label, makes the slice throw.
        string shown = player.Find<UiAllianceTreasuryManager>().NextBonusWinsText.Text;
        return int.Parse(shown[..shown.IndexOf(' ')], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Opens the chat tab itself, so it can be called from the hub's other tabs. It does not wait
    /// for the line to be delivered; callers wait on Said for that.
    /// </summary>
    private static void Say(Player player, string line)
    {
        player.Click("ChatTab");
        player.Click("ChatInput");
        player.Type(line);
        player.Click("Send");
    }

    /// <summary>
    /// Leaves out the system's lines, such as the one for a coach who joined, so that tests can
    /// compare the talk line by line.
    /// </summary>
    private static List<string> Said() => [.. AppManager.ChatManager.Messages
        .Where(message => message.MessageType == AllianceMessageType.User)
        .Select(message => message.Message)];

    // Each member row shows its role as a badge of its own colour, which its row's plate does not swallow.
    private static void AssertEveryRoleWearsABadge()
    {
        var rows = Scenes.FindAll<UiAllianceMemberPopulator>();
        // Sorted from the highest role down, so the order of the rows on the screen does not
        // matter.
        Assert.Equal([AllianceRole.Leader, AllianceRole.Member], rows.Select(row => row.Member!.Role).Order().Reverse());
        Assert.All(rows, row =>
        {
            var badge = Assert.Single(row.RoleTexts, badge => badge.ActiveSelf);
            // The user's own row has a plate of its own. On other rows exactly one of the default
            // and pending plates may be active, and that is the one the badge must differ from in
            // colour.
            var plate = row.UserBackground.ActiveSelf
                ? row.UserBackground
                : Assert.Single(row.DefaultBackgrounds.Concat(row.PendingBackgrounds), background => background.ActiveSelf);
            Assert.NotEqual(plate.Get<Image>()!.Colour, badge.GetAllInChildren<Plate>().First().Colour);
        });
    }
}
