/*
 * Calls backend services directly and checks the values that come back from the server. Calls go
 * through player.Result, which hands back the finished answer, so a later call can use the id,
 * token or identity that an earlier one returned. The first test walks through the services in one
 * session, where some checks rest on earlier steps, as the leaderboard row does on the public
 * state. The second links social accounts to users and logs in through them, with tokens that
 * SocialToken fetches from the server.
 */
using OldInbox = Qorbit.Deprecated.V1.MessagingService;

namespace Gridvale.Journeys;

/// <summary>The backend services that no screen calls, against the real server. Start-up covers the others.</summary>
public sealed class BackendWireTests
{
    [Fact]
    public void EveryServiceReadsWhatTheServerAnswers()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtTitle();
            long id = AppManager.User.ID;

            var states = Service<PublicUserStateService>();
            player.Result(states.SetCurrentUserState("Hello"));
            Assert.Equal("Hello", player.Result(states.FetchCurrentUserState()).Single().State);

            var boards = Service<LeaderboardService>();
            // The score is the only one on this board, so it ranks first.
            Assert.Equal(1, player.Result(boards.PostScore(42, "high_scores", "note")).Submissions.Single().Rank);
            var row = player.Result(boards.RequestLeaderboardRanks([1], "high_scores", true, true)).Scores.Single();
            // The row joins two services: the score and note come from PostScore, while Hello is
            // the public state set above, so that step must come first.
            Assert.Equal((id, 42, "Hello", "note"), (row.UserID, row.Score, row.PublicUserState, row.ScoreMetaData));

            var events = Service<LimitedTimeEventService>();
            var tournament = player.Result(events.RefreshInboxEvents(force: false)).Single();
            // A score is submitted before the ranked reward is asked for, so that the player has a
            // place in the event to be rewarded for.
            player.Result(events.SubmitScoreForEvent(tournament, 9, null, null));
            Assert.NotEmpty(player.Result(events.GetRankedRewardData(tournament)).Reward!.Items);

            var rewards = Service<RewardService>();
            // The reward is created for the player's own id, and the guid that comes back is the
            // only handle for claiming it.
            string guid = player.Result(rewards.CreateReward(id, 3, 1, "cap"));
            Assert.Equal("cap", player.Result(rewards.ClaimReward(guid)).Reward!.Items.Single().Data);

            var blobs = Service<BlobService>();
            // The blob service needs a Cognito identity to hand out a new blob, so that login
            // comes first.
            var identity = player.Result(Service<AWSServicesService>().LoginToCognito())!;
            var blob = player.Result(blobs.GetNewBlob("replay", identity));
            Assert.Equal(blob!.ID, player.Result(blobs.GetBlobs("replay"))!.Single().ID);
            player.Result(blobs.DeleteBlobs("replay", null, null));

            var polls = Service<PollService>();
            var poll = player.Result(polls.GetAll()).Single()!;
            // The vote gives the first question the answer at index 1. With one voter, both the
            // totals and the player's own response read [0, 1, 0].
            player.Result(polls.Vote(poll.Event.Id, new() { [poll.Poll.Questions[0].Name] = 1 }));
            Assert.Equal([0, 1, 0], player.Result(polls.GetResult(poll.Event.Id)).Single()!.Results);
            Assert.Equal([0, 1, 0], player.Result(polls.GetUserResponse(poll.Event.Id)).Single()!.Results);

            var (inbox, oldInbox) = (Service<MessagingService>(), new OldInbox());
            // The deprecated inbox is created by hand, so it is registered with the service
            // manager before its first request.
            CoreObjectManager.ServiceManager!.AddService(oldInbox);
            // Both messages are addressed to the player's own id, so that the same session can
            // send, fetch and mark them.
            player.Result(inbox.SendUserMessage(new OutgoingMessage(id, new() { ["text"] = "First" }, 1), 5));
            player.Result(oldInbox.SendUserMessage(new OutgoingMessage(id, new() { ["text"] = "Second" }, 1), 5));
            // Each inbox keeps its own message list, which is filled by its own refresh before a
            // message can be picked from it.
            player.Result(inbox.RefreshMessages());
            player.Result(inbox.MarkMessageRead(inbox.UserMessages[0]));
            player.Result(oldInbox.RefreshMessages());
            player.Result(oldInbox.MarkMessageRead(oldInbox.Messages.Single(message => message.IsUserMessage), null));
        });
    }

    [Fact]
    public void SocialLoginsAreLinkedAndLeadBackToTheirAccounts()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtTitle();
            var users = Service<UserService>();
            long first = AppManager.User.ID;
            string pat = SocialToken(player, "Pat");

            // Attaching a social account leaves the user anonymous; only the upgrade that follows
            // with the same token ends that.
            Assert.True(player.Result(users.AttachService(null, "facebook", pat)).User!.IsAnonymous);
            Assert.False(player.Result(users.UpgradeUser(null, "facebook", pat)).User!.IsAnonymous);
            var sam = player.Result(users.CreateAuthenticatedUser(null, "facebook", SocialToken(player, "Sam"))).User!;
            // Creating Sam's user leaves the first user as the current one, whose friends now hold
            // just Sam.
            Assert.Equal(sam.QorbitID, player.Result(users.UpdateCurrentFriends()).Users.Single().QorbitID);

            // Logging in as Sam first makes the last check count: Pat's token must lead back from
            // another user to the first id.
            Assert.True(player.Result(users.Login(null, "facebook", SocialToken(player, "Sam"))).Success);
            Assert.Equal(first, player.Result(users.Login(null, "facebook", pat)).User!.QorbitID);
        });
    }

    /// <summary>
    /// Asks the server for a social token by account name, on a request that needs no session. The
    /// response is read only once the request is complete, as there is no token in it before then.
    /// </summary>
    private static string SocialToken(Player player, string account)
    {
        var request = new Qorbit.Request("/social/token") { RequiresSession = false };
        request.SetArgument("account", account);
        request.SetArgument("secret", "the secret of one account picker");
        CoreObjectManager.ServerConnection!.SendRequest(request);
        player.WaitFor(() => request.IsComplete);
        return request.ResponseData.GetString("token")!;
    }

    private static T Service<T>()
        where T : OnlineService => AppManager.OnlineServiceManager.GetQorbitService<T>();
}
