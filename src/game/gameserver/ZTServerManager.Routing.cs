/*
 * Maps the top-level keys of a reply to the services and managers that apply them.
 * OnResponseReceived calls RouteResponseData after the sending service has seen the reply, and the
 * group methods then run in a fixed order, from tables through user, modes and alliance to
 * standings. Handlers receive the value under their own key, except the one for
 * gacha_step_indices, which gets the whole reply. The pass shares one Diagnostics.Guard, so an
 * exception that reaches the guard skips the routes still to come.
 */
namespace ZT.Online;

// Every reply updates the game's state through here, whichever request brought it.
public sealed partial class ZTServerManager
{
    /// <summary>
    /// Hands each known top-level key to its owner. The order matters: tables before the collections that name
    /// their rows, collections before the team, and the plain wallet before the objects that report a change in it.
    /// </summary>
    public void RouteResponseData(JsonObject reply)
    {
        // UpdateDatabasesRequest looks for the same key to decide whether it succeeded, so both
        // use the constant.
        reply.Route<JsonObject>(UpdateDatabasesService.ReplyKey, Service<UpdateDatabasesService>().OnDatabasesReceived);
        RouteUser(reply);
        RouteModes(reply);
        RouteAlliance(reply);
        reply.Route<JsonObject>("get_offers", AppManager.DirectOfferManager.LoadDirectOffersFromData);
        reply.Route<JsonObject>("purchase_offer", Service<DirectOfferService>().OnDataReceived);
        RouteStandings(reply);
        reply.Route<JsonObject>("free_gift", Service<DailyGiftService>().OnDataReceived);
        reply.Route<JsonArray>("read_messages", AppManager.InboxManager.LoadReadMessagesFromData);
        reply.Route<JsonObject>("last_gacha", AppManager.MissedGachaManager.OnMissedLastGachaDataReceived);
        reply.Route<JsonObject>("achievements", Service<AchievementService>().OnDataReceived);
        reply.Route<JsonObject>("details", Service<SubscriptionService>().RewardState.LoadFromData);
    }

    /// <summary>
    /// Athletes, plays and the play book are loaded ahead of athlete_team, so a reply that brings
    /// new athletes and a new line-up has the athletes in place when the team is read.
    /// </summary>
    private void RouteUser(JsonObject reply)
    {
        var user = AppManager.User;
        var recruits = Service<RecruitService>();
        reply.Route<JsonArray>("athletes", user.LoadAthleteCollectionFromData);
        reply.Route<JsonArray>("plays", user.LoadPlaysFromData);
        reply.Route<JsonArray>("playbook", user.LoadPlayBookFromData);
        reply.Route<JsonObject>("recruit", recruits.OnDataReceived);
        reply.Route<JsonObject>("gacha_database", recruits.OnDataReceived);
        // The value under this key is ignored and the full reply passed on, so the recruit service
        // can read the keys beside it. A reply with all three recruiting keys thus reaches
        // OnDataReceived three times, each time with a different object.
        reply.Route<JsonObject>("gacha_step_indices", _ => recruits.OnDataReceived(reply));
        reply.Route<JsonArray>("athlete_team", user.LoadTeamFromData);
        reply.Route<JsonObject>("user", data => user.LoadFromData(data, true));
        reply.Route<JsonObject>("wallet", data => user.LoadWalletFromData(data, true));
    }

    /// <summary>
    /// Runs after RouteUser, so these handlers work on the athletes, team and wallet that came in
    /// the same reply.
    /// </summary>
    private void RouteModes(JsonObject reply)
    {
        reply.Route<JsonObject>("train_athlete", Service<AthleteTrainingService>().ApplyTrainingResponse);
        reply.Route<JsonObject>("daily_bracket", Service<DailyBracketService>().OnDataReceived);
        reply.Route<JsonObject>("campus_upgrade", Service<CampusUpgradeService>().OnDataReceived);
        reply.Route<JsonObject>("division_tournament", Service<DivisionTournamentService>().OnDataReceived);
        reply.Route<JsonObject>("tournament_result", AppManager.MultiplayerManager.ParseResults);
        reply.Route<JsonObject>("campaign", Service<CampaignService>().OnDataReceived);
    }

    /// <summary>
    /// Creating, joining, quick joining and updating share OnDataReceived, which loads an alliance
    /// if one is present. Leaving and deleting have handlers of their own, because each reads a
    /// different flag to learn whether it took effect.
    /// </summary>
    private void RouteAlliance(JsonObject reply)
    {
        var service = Service<AllianceService>();
        reply.Route<JsonObject>("create_alliance", service.OnDataReceived);
        reply.Route<JsonObject>("alliance", AppManager.AllianceManager.LoadFromData);
        reply.Route<JsonObject>("user_applications", AppManager.AllianceManager.LoadApplicantsFromData);
        reply.Route<JsonObject>("alliance_search", service.OnAllianceSearchDataReceived);
        reply.Route<JsonObject>("join_alliance", service.OnDataReceived);
        reply.Route<JsonObject>("member_data", service.OnMemberDataReceived);
        reply.Route<JsonObject>("leave_alliance", service.OnAllianceLeaveDataReceived);
        reply.Route<JsonObject>("quick_join", service.OnDataReceived);
        reply.Route<JsonObject>("update_alliance", service.OnDataReceived);
        reply.Route<JsonObject>("delete_alliance", service.OnDisbandDataReceived);
        reply.Route<JsonObject>("alliance_message", service.OnAllianceMessageDataReceived);
        // The same treasury loader also takes a boost nested inside an alliance object, in
        // LoadUsersAlliance.
        reply.Route<JsonObject>("alliance_boost", AppManager.AllianceTreasuryManager.LoadFromData);
        reply.Route<JsonObject>("alliance_promoting", service.OnAlliancePromotingDataReceived);
    }

    /// <summary>
    /// Needs no service, only managers, hence static. The local alliances is the
    /// AllianceMultiplayerManager here, not the AllianceManager used in RouteAlliance.
    /// </summary>
    private static void RouteStandings(JsonObject reply)
    {
        var alliances = AppManager.AllianceMultiplayerManager;
        reply.Route<JsonObject>("leaderboard", AppManager.MultiplayerManager.ParseLeaderboards);
        reply.Route<JsonObject>("alliance_leaderboard", alliances.ParseAllianceLeaderboards);
        reply.Route<JsonObject>("alliance_result", alliances.ParseAllianceResults);
        reply.Route<JsonObject>("alliance_contributions", alliances.ParseAllianceMemberContributions);
    }

    /// <summary>
    /// Assumes the service is in m_services. The lookup runs before Route is called, so removing a
    /// service from the list breaks routing even for replies that lack its key.
    /// </summary>
    private T Service<T>()
        where T : ZTOnlineService => GetService<T>()!;
}
