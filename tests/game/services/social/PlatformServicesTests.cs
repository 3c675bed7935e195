/*
 * Tests signing in to the games service and the delayed quit. The fake service notes whether each
 * attempt was silent and answers within the call with whatever Accepts holds. It sits in a static
 * property, so the constructor sets it before adding the component and Dispose clears it.
 */
namespace Gridvale.Game.Tests;

public sealed class PlatformServicesTests : GameFixture
{
    private readonly FakeGamesService m_service = new();
    private readonly PlatformServices m_platform;

    public PlatformServicesTests()
    {
        PlatformServices.GamesService = m_service;
        m_platform = new Node("Platform").Add<PlatformServices>();
    }

    public override void Dispose()
    {
        PlatformServices.GamesService = null;
        base.Dispose();
    }

    /// <summary>
    /// The four attempts are the first launch, which asks openly; a second launch after the
    /// refusal, which is silent; the button, which asks openly; and a launch after signing out,
    /// which asks openly again. The two frames stepped after the sign-out let the platform notice
    /// it.
    /// </summary>
    [Fact]
    public void OnlyTheFirstLaunchAButtonAndALaunchAfterSigningOutAskThePlayer()
    {
        m_platform.Initialise();
        m_platform.Initialise();
        m_service.Accepts = true;
        m_platform.Authenticate(null);
        m_service.IsAuthenticated = false;
        Step(2);
        m_platform.Initialise();

        Assert.Equal([false, true, false, false], m_service.SilentAttempts);
    }

    /// <summary>
    /// A listener shows that it has finished by unsubscribing, after which two frames are enough to
    /// quit. One that stays is overruled within the 10 frames and further 5 seconds stepped here,
    /// and is notified only once in that time.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 5 * 30)]
    public void TheQuitWaitsForItsListenersButNotForEver(bool listenerFinishes, int framesToQuit)
    {
        var notices = 0;
        void Listener() => notices++;
        m_platform.OnQuittingGame += Listener;
        m_platform.QuitGame();
        Step(10);
        Assert.False(Host.HasQuit);

        if (listenerFinishes)
        {
            m_platform.OnQuittingGame -= Listener;
        }

        Step(framesToQuit);
        Assert.True(Host.HasQuit);
        Assert.Equal(1, notices);
    }

    private sealed class FakeGamesService : IGamesService
    {
        public bool IsAuthenticated { get; set; }

        public bool Accepts { get; set; }

        public List<bool> SilentAttempts { get; } = [];

        public void Activate()
        {
        }

        public void Authenticate(bool silent, Action<bool> callback)
        {
            SilentAttempts.Add(silent);
            // The assignment happens first, so the callback already sees the new sign-in state.
            callback(IsAuthenticated = Accepts);
        }
    }
}
