/*
 * Builds the knockout page and connects it to UiDailyBracketManager, whose node and text fields
 * are filled as the layout is made. The running, start and pending states lie in one stack, hidden
 * until the manager's ShowState picks one. Buttons call back into the manager, and the manager
 * drives the page through the Animator's named clips. Build has to finish before the manager's
 * methods use those fields.
 */
namespace Gridvale.Competitions;

/// <summary>The layout of the play hub's knockout tab.</summary>
internal static class KnockoutTab
{
    public static Node Build(UiDailyBracketManager view, UiTalkingHeadsManager talkingHeads)
    {
        // The three states share the same space, so exactly one should be active; ShowState sets
        // them together.
        var views = Kit.Stack(
            Running(view).Hidden().As(out view.ActiveDailyBracketState),
            Start(view).Hidden().As(out view.StartDailyBracketState),
            Pending(view).Hidden().As(out view.DailyBracketPendingState));
        var page = Kit.Stack(views.Fill(new Edges(Space.Margin, Space.Margin, Space.Tiny, Space.Large)))
            .Named("KnockoutContent").Hidden();

        view.MatchChangeSceneButton = page.Add(new UiChangeSceneButton { TargetScene = "Prematch" });
        // Made before the headlines component because that one takes a reference to it. It starts
        // disabled.
        var narrative =
            page.Add(new UiDailyBracketNarrativeManager { TalkingHeadsManager = talkingHeads, Enabled = false });
        page.Add(new UiDailyBracketNewsHeadlines { TalkingHeads = talkingHeads, Narrative = narrative });

        // The manager triggers "Advance" and "Exit" by name and compares the current state with
        // "Advance", so a clip renamed here must be renamed there too.
        view.Animator = page.Add<Animator>();
        // The end of this clip calls OnIntroFinished, which starts the step between rounds;
        // without that call a newly won round would not play its transition.
        view.Animator.State(new Clip("Intro")
            .Fade(views, (0, 1))
            .Scale(views, (0, 0.96f), (0.25f, 1, Ease.Out))
            .AtEnd(view.OnIntroFinished));
        // At 0.15 seconds the views are fully faded out, and there ShowState swaps them unseen.
        // Going on to Idle ends IsChangingView, which lets the buttons work again.
        view.Animator.Triggered(new Clip("Advance")
            .Fade(views, (0, 1), (0.15f, 0), (0.35f, 1))
            .Event(0.15f, view.ShowState)
            .Event(0.15f, () => AppManager.SFXPool.PlayGenericSwipe()))
            .Then("Idle");
        view.Animator.Triggered(new Clip("Exit").Fade(views, (0, 1), (Theme.Ease, 0.4f)));
        view.Animator.State(new Clip("Idle"));
        return page;
    }

    private static Node Running(UiDailyBracketManager view)
    {
        // Both lists must be filled before the layout below indexes them by round. They are
        // appended to, so a second Build on the same view would leave extra entries whose nodes
        // are null.
        var rounds = Enumerable.Range(0, DailyBracketManager.NumRoundsInTournament).ToList();
        view.RoundParents.AddRange(rounds.Select(_ => new UiDailyBracketRoundPopulator()));
        view.RoundButtons.AddRange(rounds.Select(_ => new PlayRoundButtonConfig()));
        return Kit.Column(
            Space.Medium,
            Kit.Stack(rounds.Select(round => BracketKit.Round(round, view.RoundParents[round]))).Flex(),
            Kit.Tabs(rounds.Select(round => RoundStep(round, view.RoundButtons[round]))).Named("Rounds"),
            Kit.Button("DailyKnockout_Play", ButtonStyle.Primary, view.OnPlayButtonPressed).Width(620)
                .Named("PlayRound"));
    }

    /// <summary>
    /// Stacks three looks for one round, of which PlayRoundButtonConfig.Show activates one. The
    /// prize label serves as both RewardValue and RewardParent, so hiding the parent for a won
    /// round hides the text itself.
    /// </summary>
    private static Node RoundStep(int round, PlayRoundButtonConfig step)
    {
        return Kit.Stack(
            Look(Theme.Good.Darken(0.55f), Theme.Good)
                .Holding(Kit.Icon("tick", 48, Theme.Good).At(Anchor.Bottom, 0, 14))
                .As(out step.CompletedRound),
            Look(Theme.Blue, Theme.Gold).As(out step.CurrentRound),
            Look(Theme.Panel, Theme.Line).As(out step.FutureRound),
            Kit.Label($"DailyKnockout_Round_{round + 1}").FontSize(TextSize.Small).Centred()
                .DockTop(48, new Edges(16, 4, 8)),
            Kit.Label().Centred().DockBottom(60, new Edges(Bottom: 8)).As(out step.RewardValue)
                .As(out step.RewardParent))
            .Height(120);

        static Node Look(Colour fill, Colour outline) => Kit.Stack().Plated(fill, outline, sheen: true);
    }

    /// <summary>
    /// The prize and the speech are blank here; OnEnter writes them when a new bracket is on offer.
    /// </summary>
    private static Node Start(UiDailyBracketManager view) =>
        Kit.Column(
            Space.Medium,
            Cup(isOnOffer: true),
            Kit.Title("DailyKnockout_Title").Shadowed(),
            Kit.Body("DailyKnockout_Rules").Coloured(Theme.Quiet).Centred(),
            Banner(Theme.Blue).As(out view.NewTournamentWinText),
            Coach(view, out view.NewTournementSpeechText),
            Kit.Button("DailyKnockout_Start", ButtonStyle.Primary, view.OnStartTournamentPressed)
                .Width(620).Named("StartKnockout"));

    /// <summary>
    /// OnEnter writes the speech, while RefreshCountdown keeps the timer text current.
    /// </summary>
    private static Node Pending(UiDailyBracketManager view) =>
        Kit.Column(
            Space.Medium,
            Cup(isOnOffer: false),
            Kit.Title("DailyKnockout_Title").Shadowed(),
            Kit.Body("DailyKnockout_ComeBack").Coloured(Theme.Quiet).Centred(),
            Banner(Theme.Raised).As(out view.PendingTournamentTimerText),
            Coach(view, out view.PendingTournamentSpeechText));

    /// <summary>
    /// One trophy for two states: gold light and the picture's own colours when it can be played
    /// for, quiet tints during the wait.
    /// </summary>
    private static Node Cup(bool isOnOffer) =>
        Kit.Stack(
            Kit.Glow((isOnOffer ? Theme.Gold : Theme.Blue).WithAlpha(0.45f), 700),
            Kit.Rays((isOnOffer ? Theme.Gold : Theme.Quiet).WithAlpha(0.25f), 720),
            Kit.Picture("trophies/knockout", isOnOffer ? Colour.White : Theme.Quiet).Sized(370, 480))
            .Flex();

    private static Node Banner(Colour colour) =>
        Kit.Strip(colour, Kit.Heading()).Padding(Space.Huge, 0).Height(96).Hug();

    /// <summary>
    /// The coach's speech, beside his figure. The knockout's first-visit tip, where he speaks in person, takes the
    /// figure away for good; his words stay, across the whole panel.
    /// </summary>
    private static Node Coach(UiDailyBracketManager view, out SmartText speech)
    {
        var portrait = SpeakerPortrait.Build().As(out SpeakerPortrait speaker);
        // The character is chosen by an event at the clip's start, so it is shown when the clip
        // plays and not while the layout is being built.
        portrait.Playing(new Clip("Appear").Event(0, () => speaker.ShowCharacter("Characters/character_mentor")));
        // The speech begins where it did before the figure was set in the row.
        const float speechAt = 320;
        // Left padding, figure and gap add up to speechAt: Large + (320 - Large - Medium) + Medium
        // = 320. A change to the row's padding or spacing must be matched here. The portrait, 330
        // wide, is larger than this node and reaches beyond it.
        var figure = Kit.Stack(portrait.Sized(330, 270).At(Anchor.BottomLeft, -Space.Tiny - Space.Large, 3))
            .Width(speechAt - Space.Large - Space.Medium).Named("CoachFigure");
        // Start and Pending each call Coach, so the list holds two figures. The text column is
        // flexible and takes the width that a removed figure gives up.
        view.CoachObjects.Add(figure);
        return Kit.Row(
                Space.Medium,
                figure,
                Kit.Column(
                    4,
                    Kit.Label().Saying(UiTalkingHeadsManager.CharacterNameLUT[(int)CharacterType.Coach])
                        .FontSize(TextSize.Small).Coloured(Theme.Gold),
                    Kit.Body().As(out speech)).Centred().Flex())
            .Padding(new Edges(Left: Space.Large, Right: Space.Large)).Height(220).Panelled().Named("Coach");
    }
}
