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
            if (Scenes.Find<UiTalkingHeadsManager>() is { } speaker)
            {
                heard.Add(speaker.TextLocaliser.Key!);
            }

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

        // These steps skip themselves silently on an account that does not fit them.
        Assert.All(
            ["PurchaseTrainingUpgrade", "LevelUp", "MakeLegend", "Recruiting", "LocalSearch"],
            step => Assert.Contains($"Nuf_{step}_1", heard));
        player.TapThroughReveal();
        var (user, account) = (AppManager.User, player.Server.Stage.LatestPlayer);
        Assert.Equal((-1, "OWLS"), (account.TutorialStep, account.Name));
        Assert.True(TutorialKit.Pupil!.IsLegend);
        Assert.Equal((1, 0), (user.CurrentTrainingLevel, user.Wallet.PremiumScoutTickets));
        player.WaitFor(() => player.CanClick("Store") && player.CanClick("PlayTab"));
    });

    private static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    [Fact]
    public void TheGameCanBeKilledAtEveryStep()
    {
        m_journey.Play(player => player.StartTutorial());
        foreach (var step in Enum.GetValues<NUFSteps>()[1..^1])
        {
            m_journey.Play(player => player.FollowTutorial(() => AppManager.User.NufStep >= (int)step));
            m_journey.Restart(kill: true);
            m_journey.Play(player => player.StartTutorial());
        }

        m_journey.Play(player => player.FollowTutorial(() => !TutorialKit.IsRunning));
    }
}
