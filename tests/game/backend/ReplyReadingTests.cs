/*
 * Feeds scripted JSON to the messaging, consent, leaderboard, poll and cloud save services and
 * checks what they make of sound, partial and malformed replies. The constructor logs in, then
 * each test scripts an endpoint or raises a cloud conflict and inspects the resulting records or
 * requests. The cases separate damage that costs one entry from damage that rejects the whole
 * reply, and show that a failed fetch leaves earlier results in place.
 */
namespace Gridvale.Game.Tests;

public sealed class ReplyReadingTests : BackendFixture
{
    /// <summary>
    /// Sound as a whole despite a null priority and some unusable extra options. The malformed
    /// cases below are made by replacing one fragment of this text, so its exact spelling and
    /// spacing matter to them.
    /// </summary>
    private const string c_consent = """
        {"status":"needed","messages":[{"message_type":"consent_message_default","message":"May we?"}],
        "consent":{"name":"n","priority":null,"consent_scheme":{"opt":{"incenvitised":true,"user_action_type":"opt_out",
        "extra_options":["set_consent",4,"none","what","set_do_not_sell"]}}}}
        """;

    public ReplyReadingTests() => LogIn();

    [Fact]
    public void TheInboxIsOrderedByRecipientSkipsBadMessagesAndOutlivesAFailedFetch()
    {
        var inbox = Service<MessagingService>();
        // Two of the user messages must be skipped: one has no guid and one has a number for its
        // localisation. The app message is kept although its type is written 1.0 and it has no id.
        Server.Answer("/inbox/v1.2/get", """
            {"alliance":[{"guid":"c","type":1,"id":3,"alliance_id":40}],
            "user":[{"type":1},{"guid":"x","type":1,"localisation":5},{"guid":"b","type":1,"id":2}],
            "app":[{"guid":"a","type":1.0}]}
            """);
        Assert.True(Await(inbox.RefreshMessages()));
        Server.Drop("/inbox/v1.2/get");
        Assert.False(Await(inbox.RefreshMessages()));
        // The order is app, user, alliance, although the reply lists them the other way round. The
        // alliance message takes its recipient 40 from alliance_id; the user's 7 does not appear
        // in the reply.
        Assert.Equal([("a", 0L), ("b", 7L), ("c", 40L)], inbox.AllMessages.Select(m => (m.GUID, m.RecipientID)));

        // An app message starts no request, so there is nothing to await. The other two kinds post
        // their own id to separate endpoints.
        Assert.Null(inbox.AppMessages[0].MarkMessageRead());
        Await(inbox.UserMessages[0].MarkMessageRead());
        Await(inbox.AllianceMessages[0].MarkMessageRead());
        Assert.Equal(2, Sent("/inbox/v1.1/set_read/user").GetInt("id"));
        Assert.Equal(3, Sent("/inbox/v1.1/set_read/alliance").GetInt("id"));
    }

    [Fact]
    public void AConsentRecordIsReadAndOutlivesAFailedCheck()
    {
        var service = Service<ConsentService>();
        Server.Answer("/consent/v1/check", c_consent);
        var consent = Await(service.CheckConsentStatus())!;
        Server.Drop("/consent/v1/check");

        Assert.Null(Await(service.CheckConsentStatus()));
        Assert.Same(consent, service.CurrentConsent);
        Assert.Equal(("May we?", ConsentAction.None), (consent.DefaultMessage, consent.UserAction));
        Assert.True(consent.IsIncentivised);
        // Of the five options, the number 4, "none" and "what" are dropped without failing the
        // record, and the rest keep their order.
        Assert.Equal([ConsentAdsInteraction.SetConsent, ConsentAdsInteraction.SetDoNotSell], consent.ExtraOptions);
    }

    /// <summary>
    /// A status other than needed, a message that is not an object, a missing opt scheme and an
    /// array as priority each reject the record. A null priority, as in the sound text, does not.
    /// </summary>
    [Theory]
    [InlineData("\"needed\"", "\"other\"")]
    [InlineData("\"messages\":[", "\"messages\":[3,")]
    [InlineData("\"opt\":", "\"other\":")]
    [InlineData("\"priority\":null", "\"priority\":[]")]
    public void AMalformedConsentReplyGivesNoRecord(string sound, string broken) =>
        Assert.Null(Consent.Create(Json(c_consent.Replace(sound, broken))));

    /// <summary>
    /// An empty list is a valid reply, but a missing one gives error 1000. One unreadable entry
    /// also gives 1000 while the readable one is kept, and an error code from the server is passed
    /// on as it is.
    /// </summary>
    [Theory]
    [InlineData("""{"submissions":[]}""", 0, null)]
    [InlineData("{}", 0, 1000)]
    [InlineData("""{"submissions":[{"name":"n","rank":1,"highscore":true,"score":5},{"name":"n"}]}""", 1, 1000)]
    [InlineData("""{"error":{"code":100002}}""", 0, 100002)]
    public void APostedScoreReportsBadData(string reply, int submissions, int? error)
    {
        Server.Answer("/leaderboards/post", reply);
        var result = Await(Service<LeaderboardService>().PostScore(5, "n"))!;

        Assert.Equal((submissions, error), (result.Submissions.Count, (int?)result.Error?.QorbitError));
    }

    [Fact]
    public void AnUnreadablePollKeepsItsPlace()
    {
        const string poll = """
            {"event":{"id":"17","name":"e","start_time":"2026-01-02","end_time":null,"data":"","meta":null},
            "poll":{"id":1,"name":"p","data":[{"language":"en","name":"q","responses":["yes",2]}]}}
            """;
        // Renaming responses makes the first copy unreadable. It must come back as null at index
        // 0, so that the second poll stays at index 1.
        Server.Answer("/poll/v1.2/all", $$"""{"polls":[{{poll.Replace("responses", "other")}},{{poll}}]}""");

        var polls = Await(Service<PollService>().GetAll())!;

        Assert.Equal([null, 17], polls.Select(entry => entry?.Event.Id));
        // The event id "17" was read from a string, and here the number 2 becomes text.
        Assert.Equal(["yes", "2"], polls[1]!.Poll.Questions.Single().Responses);
    }

    [Fact]
    public void ACloudConflictIsAnsweredWithTheCloudsStateAndTheCurrentLogins()
    {
        var cloud = new CloudStore { Version = 4 };
        Backend.AddService(cloud);
        cloud.OnCloudDataConflicted("__PROFILE", """{"key":"v3","version":1,"data":{"k":1}}""");
        // A conflict under this other name must not displace the profile's, so v3 is what gets
        // written, not v4.
        cloud.OnCloudDataConflicted("other", """{"key":"v4","version":1,"data":{}}""");
        cloud.ResolveWithCloud();
        // The first call uses up the conflict, so this one must write nothing; Single below
        // depends on that.
        cloud.ResolveWithCloud();

        Assert.Equal(
            """{"key":"v3","version":4,"data":{"k":1},"auth":[{"type":"guid","id":"i","token":"secret-token"}]}""",
            cloud.Written.Single());
    }

    private sealed class CloudStore : CloudSaveService
    {
        public List<string> Written { get; } = [];

        protected override void WriteToCloud(string jsonData) => Written.Add(jsonData);
    }
}
