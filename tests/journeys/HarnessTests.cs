namespace Gridvale.Journeys;

public class HarnessTests
{
    [Fact]
    public void EachLaunchHasItsOwnStaticStateAndKeepsItsFiles()
    {
        using var journey = new Journey();
        int volume = 7;
        int frames = journey.Play(player =>
        {
            Preferences.SetInt("kept", volume);
            player.Step(3);
            return Time.Frame;
        });
        journey.Restart(kill: true);

        Assert.Equal(3, frames);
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
            Box(canvas, "Bare", 200).Add<Button>().Clicked += () => { };
            Box(canvas, "Key", 400).Add<Label>().Text = "*Some_Key*";
            Box(canvas, "Long", 600).Add<Label>().Text = "Far too long for this box";
            player.Snap("Test");
            return player.Findings;
        });

        Assert.Collection(
            findings,
            finding => Assert.Contains("Unwired.Needed is not wired", finding),
            finding => Assert.Contains("\"*Some_Key*\" is missing", finding),
            finding => Assert.Contains("overflows /Canvas/Long", finding),
            finding => Assert.Contains("Idle has no action", finding),
            finding => Assert.Contains("no click can reach /Canvas/Bare", finding));
    }

    private static Node Box(Node parent, string name, float y) =>
        parent.AddChild(name).Place(Anchor.Centre, new Vector2(0, y), new Vector2(100));

    private sealed class Unwired : Component
    {
        public Node Needed = null!;
        public Node? Optional = null;
    }
}
