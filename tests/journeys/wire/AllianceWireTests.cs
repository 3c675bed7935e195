/*
 * Drives one alliance from founding to its last member leaving, with two devices taking turns on
 * one server. Each Play block is one coach's turn and ends before the other begins, so a block
 * must fetch again what the other coach changed, through Members or the alliance message request.
 * The alliance's id is returned from the first block to check the second coach's membership later.
 * The turns depend on one another: each starts from the roles and members that the one before left
 * behind.
 */
using Gridvale.Server;

namespace Gridvale.Journeys;

/// <summary>Two coaches' games run an alliance's whole life through the client's own requests, on one server.</summary>
public sealed class AllianceWireTests : IDisposable
{
    private readonly Journey m_journey = new();

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void TwoCoachesFoundApplyAcceptHandOverRemoveAndLeave()
    {
        // The second device is added before the first plays, and later blocks return to the same
        // two devices with their accounts as they stood.
        var fox = m_journey.AddDevice();
        int id = m_journey.Play(player =>
        {
            // The founding fee is charged in premium currency, so the account gets 500 before the
            // request is sent.
            Start(player, account => account.Grant(new Amounts(Pc: 500)));
            Alliances.PendingAllianceName = "Night Owls";
            Alliances.PendingAllianceType = AllianceType.Apply;
            Alliances.PendingAllianceRequiredPrestige = 1;
            Alliances.SelectedRegion = AllianceManager.GetRegion("UKI");
            Alliances.PendingAllianceIcon = 3;
            Alliances.PendingAllianceColor = 5;
            // Send returns the change in the wallet, not the balance, so a charge shows as a
            // negative number.
            Assert.Equal(-CostRowDefinition.Current.CreateAllianceCost, player.Send(new CreateAllianceRequest()).PremiumCurrency);
            Assert.Equal(("Night Owls", AllianceRole.Leader, "UKI", 3, 5), (Alliances.Alliance.Name, Alliances.UserRole,
                Alliances.Alliance.Region, Alliances.Alliance.Icon, Alliances.Alliance.Color));
            return Alliances.Alliance.AllianceId;
        });

        fox.Play(player =>
        {
            Start(player);
            player.Send(new SearchAlliancesRequest(), "night", (int)AllianceType.None, 0, "UKI", "");
            Alliances.SelectedAlliance = Service<AllianceService>().FoundAlliances.Single();
            player.Send(new JoinAllianceRequest());
            // The alliance was founded with the Apply type, so joining only files an application:
            // the coach is still outside, with one application counted.
            Assert.Equal((false, 1), (Alliances.UserInAlliance, Alliances.NumApplications));
        });

        m_journey.Play(player =>
        {
            var applicant = Members(player).Applicants.Single();
            Alliances.SelectedMember = applicant;
            // The request acts on SelectedMember, which must be set first; the true argument
            // accepts the applicant, and the member count goes from 1 to 2.
            player.Send(new RespondToAllianceApplicantRequest(), true);
            Assert.Equal(2, Members(player).AllianceMembers.Count);
        });

        fox.Play(player =>
        {
            // The acceptance happened during the other coach's turn, so this client learns of it
            // by asking for its alliance message.
            player.Send(new GetUserAllianceMessageRequest());
            Assert.Equal(ZTInboxMessageType.AllianceUserAccepted, Alliances.CurrentAllianceMessage!.MessageType);
            Assert.Equal((AllianceManager.ServerState.AlreadyInAlliance, id), (Alliances.SyncState, Alliances.Alliance.AllianceId));
            player.Send(new ClaimUserAllianceMessageRequest());
        });

        m_journey.Play(player =>
        {
            Alliances.SelectedMember = Members(player).AllianceMembers.Single(member => !member.IsUser());
            // Two promotions in a row carry the other coach to Leader, and the sender, who was
            // Leader, ends as Elder. SelectedMember stays the same for both requests.
            player.Send(new PromoteOrDemoteAllianceMemberRequest(), true);
            player.Send(new PromoteOrDemoteAllianceMemberRequest(), true);
            Assert.Equal(AllianceRole.Elder, Members(player).AllianceMembers.Single(member => member.IsUser()).Role);
        });

        fox.Play(player =>
        {
            Assert.Equal(AllianceRole.Leader, Members(player).AllianceMembers.Single(member => member.IsUser()).Role);
            // Members has just refreshed the alliance, so its member list can be read directly.
            // With two members, the one who is not the user is the former leader.
            Alliances.SelectedMember = Alliances.Alliance.AllianceMembers.Single(member => !member.IsUser());
            Alliances.SelectedKickReason = 2;
            player.Send(new KickAllianceMemberRequest());
        });

        m_journey.Play(player =>
        {
            player.Send(new GetUserAllianceMessageRequest());
            Assert.Equal(ZTInboxMessageType.AllianceUserKicked, Alliances.CurrentAllianceMessage!.MessageType);
            // The reason chosen by the new leader, 2, must arrive unchanged with the removed
            // coach.
            Assert.Equal(2, Alliances.CurrentAllianceMessage.Data.GetInt("Reason"));
            Assert.Equal((AllianceManager.ServerState.NotInAlliance, false), (Alliances.SyncState, Alliances.UserInAlliance));
        });

        fox.Play(player =>
        {
            player.Send(new RefreshAllianceTreasuryRequest());
            Assert.True(AppManager.AllianceTreasuryManager.HasCurrentEvent);
            player.Send(new LeaveAllianceRequest());
            Assert.False(Alliances.UserInAlliance);
        });
    }

    /// <summary>
    /// Fetches the members of the user's own alliance, so the user must be in one. The request
    /// works from the selected alliance and id, which are therefore set first, and the alliance is
    /// read again afterwards to return the fetched lists.
    /// </summary>
    private static AllianceData Members(Player player)
    {
        Alliances.SelectedAlliance = Alliances.Alliance;
        Alliances.SelectedAllianceId = Alliances.Alliance.AllianceId;
        player.Send(new GetAllianceMembersRequest());
        return Alliances.Alliance;
    }

    /// <summary>
    /// The account callback is registered before the game starts, so that it is in place when the
    /// start creates the player.
    /// </summary>
    private static void Start(Player player, Action<StagedPlayer>? setUp = null)
    {
        player.Server.Stage.OnNewPlayer(account => setUp?.Invoke(account.SkipIntroductions()));
        player.StartAtTitle();
    }

    private static T Service<T>()
        where T : ZTOnlineService => AppManager.OnlineServiceManager.GetZTService<T>();
}
