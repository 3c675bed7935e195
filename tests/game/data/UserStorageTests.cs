/*
 * Checks what a user keeps in the tracking storage: line-ups by deck, the chosen deck index and
 * the athletes already seen. The constructor readies the service manager and the storage, and each
 * test then logs the user in, because decks and seen marks are worked out against the loaded
 * collections.
 */
namespace Gridvale.Game.Tests;

public sealed class UserStorageTests : DataFixture
{
    private const ZTUser.DeckTypes c_playbook = ZTUser.DeckTypes.Playbook;
    private const ZTUser.DeckTypes c_offence = ZTUser.DeckTypes.Offense;

    public UserStorageTests()
    {
        // The manager is static and outlives a test, so it is created once and then reused.
        if (Qorbit.CoreObjectManager.ServiceManager is null)
        {
            new Node("Backend").Add<QorbitManager>();
        }

        Storage.Initialise();
    }

    private static TrackingStorage Storage => AppManager.TrackingManager.Storage;

    [Fact]
    public void SwitchingDecksKeepsTheLineUpThatIsLeft()
    {
        LogIn(User);
        int[] first = UserTests.BookOf(User);
        User.SetCurrentDeckIndex(c_playbook, 1);
        // A deck without a line-up of its own takes over the one in use.
        Assert.Equal(first, UserTests.BookOf(User));
        User.PlayBook.ReplacePlay(User.PlayCollection.GetPlayById(0), User.PlayCollection.GetPlayById(8));
        int[] second = UserTests.BookOf(User);

        User.SetCurrentDeckIndex(c_playbook, 0);

        Assert.Equal(first, UserTests.BookOf(User));
        // Play 8 replaces play 0 but moves to the front, because the book runs from the shortest
        // average to the longest.
        Assert.Equal([8, 7, 6, 4, 3, 2, 1, 5], User.GetDeck(c_playbook, 1));
        Assert.False(User.PerformDeckAction(c_playbook, 1, ZTUser.DeckAction.Compare));
        User.SetCurrentDeckIndex(c_playbook, 1);
        Assert.Equal(second, UserTests.BookOf(User));
    }

    [Fact]
    public void DecksAreSavedOnlyOnceTheyHaveBeenRead()
    {
        LogIn(User);
        Storage.SetInt("dk:off0_0", 10);
        // No deck has been read yet, so this save must leave the stored 10 alone.
        User.SaveDeckArrays();
        Assert.Equal(10, Storage.GetInt("dk:off0_0"));

        User.SetCurrentDeckIndex(c_offence, 0);
        User.SetCurrentDeckIndex(c_offence, 2);
        User.SaveDeckArrays();

        // A fresh user has no line-up in memory, so what it returns comes from storage.
        var later = new ZTUser();
        Assert.Equal(2, later.GetCurrentDeckIndex(c_offence));
        Assert.Equal([10, 1, 2, 3, 4], later.GetDeck(c_offence, 2));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 9)]
    public void AthletesAreNewOnlyAfterTheFirstSession(int sessions, int unseen)
    {
        Storage.SetInt("a:ns", sessions);
        Storage.SetString("s:a", "[3,4]");

        LogIn(User);

        // In session 1 all 11 athletes count as seen. In session 5 the stored 3 and 4 do, which
        // leaves 9.
        Assert.Equal(unseen, User.AthleteCollection.Count(athlete => !athlete.SeenOnAthleteSelection));
        Assert.Equal(11 - unseen, ParseList(Storage.GetString("s:a")).Count);
    }
}
