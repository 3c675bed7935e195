/*
 * Tests the social client's login, cancellation, dead tokens, feed posts and limited data use
 * against a fake network. The client is a shared instance that finds its network through the
 * static SocialNetwork.Sdk, so each test swaps the fake in and Dispose puts the earlier one back.
 * LogIn is the usual first step: it starts a login, steps five frames and checks that it worked.
 */
using Melvon.Social;

namespace Gridvale.Game.Tests;

public sealed class SocialClientTests : GameFixture
{
    /// <summary>
    /// Read by the field initialiser, which runs before the constructor body replaces the network.
    /// </summary>
    private readonly ISocialSdk m_originalSdk = SocialNetwork.Sdk;
    private readonly FakeSocialSdk m_sdk = new();

    public SocialClientTests() => SocialNetwork.Sdk = m_sdk;

    private static Melvon.Social.FacebookManager Client => Melvon.Social.FacebookManager.Instance;

    public override void Dispose()
    {
        SocialNetwork.Sdk = m_originalSdk;
        base.Dispose();
    }

    [Fact]
    public void ALoginInitialisesTheNetworkAndReadsTheUser()
    {
        LogIn();

        Assert.Equal(("7", "Ada", "p"), (Client.UserFBID, Client.UserName, Client.UserPicture));
        Assert.Equal(["public_profile"], Client.UserGrantedPermissions);
        Assert.Equal(["email"], Client.UserDeclinedPermissions);
    }

    /// <summary>
    /// Cancelling gives the callback a request without an error and raises LoginFailed once.
    /// RequestFriends then returns false because nobody is logged in.
    /// </summary>
    [Fact]
    public void ACancelledLoginCompletesWithoutAnError()
    {
        var (requests, failures) = (new List<FacebookRequest?>(), 0);
        m_sdk.NextToken = null;
        Client.LoginFailed += () => failures++;
        Client.Login(requests.Add);
        Step(5);

        Assert.False(Assert.Single(requests)!.IsErrored);
        Assert.Equal(1, failures);
        Assert.False(Client.RequestFriends(null));
    }

    [Fact]
    public void ADeadTokenIsReportedAndEarlierCallersAreNotCalledAgain()
    {
        var (callbacks, deadTokens) = (0, new List<string>());
        LogIn();
        // The client is already logged in, and each of these two callbacks is due exactly one
        // call, hence the 2 at the end. The failure below must not run them again.
        Client.Initialise(_ => callbacks++);
        Client.Login(_ => callbacks++);
        Client.LoginInvalidated += deadTokens.Add;

        // A refused call after a good login acts as the dead token. The client must report that
        // token and also log out of the network, since only LogOut makes the fake's token null
        // here.
        m_sdk.RefusesGraphCalls = true;
        Client.RequestFriends(null);
        Step(5);

        Assert.Equal(["social-token"], deadTokens);
        Assert.False(Client.IsLoggedIn);
        Assert.Null(m_sdk.AccessToken);
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void AFeedPostNeedsNoPicture()
    {
        LogIn();
        Client.Feed(new FacebookFeedConfig { Link = "https://example.com/" }, null);
        Step(2);

        Assert.Equal((new Uri("https://example.com/"), null), m_sdk.SharedAddresses);
    }

    [Fact]
    public void ConsentStopsWaitingForASlowNetworkButStillReachesIt()
    {
        // The fake has not been initialised, so the routine has something to wait for. It must
        // give up within the 6 seconds stepped, yet the option has to arrive one frame after the
        // network comes up.
        var consent = Client.StartRoutine(Client.SetFacebookLimitedDataUse(true));
        Step(6 * 30);
        Assert.False(consent.IsRunning);

        m_sdk.IsInitialised = true;
        Step();
        Assert.Equal(["LDU"], m_sdk.DataProcessingOptions);
    }

    private static void LogIn()
    {
        Client.Login();
        Step(5);
        Assert.True(Client.IsLoggedIn);
    }
}
