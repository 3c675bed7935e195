namespace Gridvale.Journeys;

public sealed class TutorialTests : IDisposable
{
    private readonly Journey m_journey = new();

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void ANewPlayerSeesEveryStepAndCanOnlyDoWhatIsAsked() => m_journey.Play(player =>
    {
        HashSet<string> heard = [];
        player.StartTutorial();
        player.FollowTutorial(() => !TutorialKit.IsRunning, () =>
        {
            Listen(heard);
            if (player.PointedAt is { } target
                && AppManager.TransitionManager.CurrentScreenName is not ("LockerRoom" or "Prematch")
                && !AppManager.TransitionManager.IsPopupVisible)
            {
                Assert.All(player.ReachableControls(), control => Assert.True(control.IsWithin(target), control.Path));
            }

            // The hand never rests on another tab than the one it points at, nor on GO in a match.
            if (player.PointedAt is { } aim)
            {
                var hand = player.Find<TutorialFinger>().Node.GetAllInChildren<Image>()
                    .Single(part => part.Node.Name == "tutorial_finger").Node;
                var tabs = aim.Name.EndsWith("Tab", StringComparison.Ordinal) ? aim.Parent!.Children : [];
                var others = tabs.Where(node => node.Name.EndsWith("Tab", StringComparison.Ordinal))
                    .Append(Scenes.Find<PlaySelectionSubManager>()?.ExecuteButton.Node)
                    .OfType<Node>()
                    .Where(other => other.ActiveInHierarchy && !aim.IsWithin(other) && !other.IsWithin(aim));
                var area = Sight.AreaOf(hand);
                Assert.All(others, other => Assert.False(
                    Area(area.Intersect(Sight.AreaOf(other))) > 0.1f * Area(area), $"the hand on {other.Path}"));
            }

            player.Press(KeyCode.Back);
            player.Press(KeyCode.Right);
        });

        Assert.All(s_skippedWhenUnfit, step => Assert.Contains($"Nuf_{step}_1", heard));
        player.TapThroughReveal();
        var (user, account) = (AppManager.User, player.Server.Stage.LatestPlayer);
        Assert.Equal((-1, "OWLS"), (account.TutorialStep, account.Name));
        Assert.True(TutorialKit.Pupil!.IsLegend);
        Assert.Equal((1, 0), (user.CurrentTrainingLevel, user.Wallet.PremiumScoutTickets));
        player.WaitFor(() => player.CanClick("Store") && player.CanClick("PlayTab"));
    });

    // These steps skip themselves silently on an account that does not fit them.
    private static readonly NUFSteps[] s_skippedWhenUnfit =
    [
        NUFSteps.PurchaseTrainingUpgrade, NUFSteps.LevelUp, NUFSteps.MakeLegend, NUFSteps.Recruiting,
        NUFSteps.LocalSearch,
    ];

    private static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    private static void Listen(HashSet<string> heard)
    {
        if (Scenes.Find<UiTalkingHeadsManager>() is { } speaker)
        {
            heard.Add(speaker.TextLocaliser.Key!);
        }
    }

    /// <summary>Every step that the tutorial moves on to.</summary>
    public static TheoryData<NUFSteps> StepsAfterTheFirst => new(Enum.GetValues<NUFSteps>()[1..^1]);

    /// <summary>
    /// Plays into the step from an account staged at the one before, kills the game as the step begins, and sees the
    /// next launch go on from there to the step after, or to the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepsAfterTheFirst))]
    public void TheGameCanBeKilledAtEveryStep(NUFSteps step)
    {
        HashSet<string> heard = [];
        m_journey.Play(player =>
        {
            player.StartTutorialAt(step - 1);
            player.FollowTutorial(() => AppManager.User.NufStep >= (int)step, () => Listen(heard));
            Assert.Equal(step, (NUFSteps)AppManager.User.NufStep);
        });
        m_journey.Restart(kill: true);
        m_journey.Play(player =>
        {
            player.StartTutorial();

            // A step that the server had not yet been told of is played again, and nothing before it.
            Assert.InRange((NUFSteps)AppManager.User.NufStep, step - 1, step);
            var next = step + 1;
            player.FollowTutorial(
                () => next == NUFSteps.END ? !TutorialKit.IsRunning : AppManager.User.NufStep >= (int)next,
                () => Listen(heard));
            Assert.Equal(next == NUFSteps.END ? -1 : (int)next, AppManager.User.NufStep);
        });

        // Both steps were played as a player meets them, not skipped for an account staged other than the tutorial
        // leaves it.
        Assert.All(
            s_skippedWhenUnfit.Where(played => played == step - 1 || played == step),
            played => Assert.Contains($"Nuf_{played}_1", heard));
    }
}
