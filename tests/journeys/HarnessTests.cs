/*
 * Checks the harness itself: what a relaunch keeps, what the audit reports and whether finished
 * games leave memory. Each test opens a Journey and runs code inside its game through Play, which
 * hands back the callback's result. The memory test goes through PlayRestartAndPlay, which gives
 * out weak references alone, and AreCollected, which forces collections until they are dead.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Gridvale.Journeys;

public class HarnessTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachLaunchHasItsOwnStaticStateAndKeepsItsFiles(bool unloadsGames)
    {
        using var journey = new Journey(unloadsGames: unloadsGames);
        int volume = 7;
        int frames = journey.Play(player =>
        {
            Preferences.SetInt("kept", volume);
            player.Step(3);
            return Time.Frame;
        });
        journey.Restart(kill: true);

        Assert.Equal(3, frames);
        // The frame count is back at 0 because static state starts afresh, while the preference
        // written before the kill is still 7.
        Assert.Equal((0, 7), journey.Play(_ => (Time.Frame, Preferences.GetInt("kept"))));
    }

    [Fact]
    public void TheAuditNamesWhatIsUnfinished()
    {
        using var journey = new Journey();
        var findings = journey.Play(player =>
        {
            World.Reset();
            var canvas = new Node("Canvas");
            canvas.Add<Canvas>();
            canvas.Add<Raycaster>();
            canvas.Add<Unwired>();
            Box(canvas, "Idle", 0).Add<Image>().Node.Add<Button>();
            // Has an action but no image, so the raycaster finds nothing to hit; the box above has
            // an image but no action.
            Box(canvas, "Bare", 200).Add<Button>().Clicked += () => { };
            Box(canvas, "Key", 400).Add<Label>().Text = "*Some_Key*";
            Box(canvas, "Long", 600).Add<Label>().Text = "Far too long for this box";
            player.Snap("Test");
            return player.Findings;
        });

        // Asks for exactly five findings in this order, which is not the order in which the boxes
        // were made. A sixth finding fails the test as well.
        Assert.Collection(
            findings,
            finding => Assert.Contains("Unwired.Needed is not wired", finding),
            finding => Assert.Contains("\"*Some_Key*\" is missing", finding),
            finding => Assert.Contains("overflows /Canvas/Long", finding),
            finding => Assert.Contains("Idle has no action", finding),
            finding => Assert.Contains("no click can reach /Canvas/Bare", finding));
    }

    [Fact]
    public void AGameIsFreedOnceItsDeviceRestartsAndItsJourneyOnceItEnds()
    {
        var ended = new List<WeakReference>();
        foreach (bool kill in new[] { false, true, false })
        {
            ended.Add(PlayRestartAndPlay(kill));
        }

        Assert.True(AreCollected(ended), "The games of finished journeys are still held.");
    }

    // Apart, so that no local of the caller keeps the journey.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayRestartAndPlay(bool kill)
    {
        using var journey = new Journey();
        var first = journey.Play(player =>
        {
            player.StartAtCampus();

            // What a script leaves with the server is the journey's to keep, and with it the game that it came from.
            player.Server.Stage.OnNewPlayer(null);
            // A load context stays alive while anything still refers to its types, so a weak
            // reference to it tells whether the whole game is gone.
            return new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(Time).Assembly));
        });
        journey.Restart(kill);
        var second = journey.Play(player =>
        {
            player.Step(3);
            return new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(Time).Assembly));
        });

        // The first game must be gone while the journey is still open; the second is checked by
        // the caller, after the journey is disposed.
        Assert.True(AreCollected([first]), $"The game before a restart (kill: {kill}) is still held.");
        return second;
    }

    private static bool AreCollected(List<WeakReference> games)
    {
        // Unloading can take several collections, so up to 20 are tried, stopping as soon as
        // nothing is alive.
        for (int i = 0; i < 20 && games.Exists(game => game.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        return !games.Exists(game => game.IsAlive);
    }

    private static Node Box(Node parent, string name, float y) =>
        parent.AddChild(name).Place(Anchor.Centre, new Vector2(0, y), new Vector2(100));

    private sealed class Unwired : Component
    {
        /// <summary>
        /// Not nullable, so the audit asks for it to be wired; the nullable field below must bring
        /// no finding.
        /// </summary>
        public Node Needed = null!;
        public Node? Optional = null;
    }
}
