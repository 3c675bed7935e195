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

    /// <summary>
    /// The tutorial in stretches that can be played side by side, each from an account staged as the tutorial leaves it
    /// at the step where the stretch starts, and each up to the step where the next one starts.
    /// </summary>
    public static TheoryData<NUFSteps, NUFSteps> Stretches => new()
    {
        { NUFSteps.Introduction, NUFSteps.Identity },
        { NUFSteps.Identity, NUFSteps.MakeLegend },
        { NUFSteps.MakeLegend, NUFSteps.END },
    };

    private static readonly Dictionary<NUFSteps, Action<Server.StagedPlayer>> s_stagedAt = new()
    {
        [NUFSteps.Introduction] = _ => { },
        [NUFSteps.Identity] = account => account.SetTutorialStep((int)NUFSteps.Identity).SetCampaignProgress(1),
        [NUFSteps.MakeLegend] = account => account.SetTutorialStep((int)NUFSteps.MakeLegend).SetCampaignProgress(2)
            .GrantAthlete(60, level: 10, copies: 2),
    };

    /// <summary>
    /// Kills the game as each step after the first of the stretch begins, and sees it go on from there at the next
    /// launch, to the step after the last, or to the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stretches))]
    public void TheGameCanBeKilledAtEveryStep(NUFSteps first, NUFSteps last)
    {
        m_journey.Play(player => player.StartTutorial(s_stagedAt[first]));
        foreach (var step in Enum.GetValues<NUFSteps>()[..^1].Where(step => step > first && step <= last))
        {
            m_journey.Play(player =>
            {
                player.FollowTutorial(() => AppManager.User.NufStep >= (int)step);
                Assert.Equal(step, (NUFSteps)AppManager.User.NufStep);
            });
            m_journey.Restart(kill: true);
            m_journey.Play(player => player.StartTutorial());
        }

        m_journey.Play(player => player.FollowTutorial(
            () => last == NUFSteps.END ? !TutorialKit.IsRunning : AppManager.User.NufStep > (int)last));
    }
}
