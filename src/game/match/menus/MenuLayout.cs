/*
 * Builds the node trees for the footer's side buttons, the pause and forfeit windows and the
 * coach's menu, and wires them to their controllers. Controllers are created first, their methods
 * are passed as click handlers, and the As calls store the finished nodes in their public fields.
 * Those fields are null until then, so a tree must be complete before its controller wakes or is
 * used. SideButtons also fills fields of the coach's menu, so both it and Coach are needed for a
 * working CoachMenu.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>The side buttons of the footer and the windows that they and the pause button open.</summary>
internal static class MenuLayout
{
    /// <summary>
    /// One row for each kind of pep talk in the wallet; rows beyond the end of the skill table hide
    /// themselves when populated.
    /// </summary>
    private const int c_pepTalkRows = ZTWallet.NumPepTalks;

    /// <summary>
    /// Besides drawing the buttons, this sets coach.AutoPlay and coach.OpenButton, which CoachMenu
    /// relies on when skipping and in its late update.
    /// </summary>
    public static Node SideButtons(CoachMenu coach)
    {
        var speed = new FastForwardButton();
        // Shared by the coach's menu, this button and the full-screen catcher. AutoPlayCatcher
        // must be given this same object, because its OnWake already switches the node that the
        // catcher stores.
        var auto = coach.AutoPlay = new SkipRestOfMatchFunctionality();
        return Group(
            "SideButtons",
            0,
            FooterY,
            SideButton(
                    "FastForward", 232, "fast", Caption("Match_Speed"), out speed.FastForward, out speed.RegularSpeed)
                .OnClick(speed.ToggleSpeed).Having(speed),
            SideButton("AutoPlay", 348, "whistle", AutoPlayCaption(auto), out auto.AutoplayGoldBg, out _)
                .OnClick(auto.InstantTurnOnSkipRestOfMatch).Having(auto),
            SideButton("Coach", 464, "megaphone", Caption("Match_Coach"), out _, out _)
                .OnClick(coach.OpenMenu).As(out coach.OpenButton));
    }

    /// <summary>Says whether the computer has the team; the words are fixed here, and the switch swaps them.</summary>
    private static Node AutoPlayCaption(SkipRestOfMatchFunctionality auto) => Caption(null)
        .Saying(Texts.Get("Match_AutoOff"))
        .Having(new UiSwitchText { NewText = Texts.Get("Match_AutoOn"), NewColour = Theme.Text })
        .As(out auto.AutoplayButtonText);

    /// <summary>While the computer plays, a tap anywhere takes the team back.</summary>
    public static Node AutoPlayCatcher(SkipRestOfMatchFunctionality auto) => Kit.Stack(
            Kit.Block(Theme.Night).Put(724, 170, -184, FooterY - 8),
            Words("Match_AutoTapToStop", TextSize.Label, Theme.Gold).Put(660, 60, -180, FooterY).Pulsing(1.04f))
        .Named("StopAutoPlay").Blocking().With<Button>(button => button.Clicked += auto.InstantTurnOffSkipRestOfMatch)
        .Hidden().As(out auto.CancelSkipFullscreenButton);

    /// <summary>
    /// Stacks the pause window and the forfeit question, each behind its own dimmer. The question
    /// comes later in the stack with dimmer priority 40 against 30, as it opens while the pause
    /// window is still up.
    /// </summary>
    public static Node Pause(MatchPauseMenu pause)
    {
        // Created here and stored on the pause menu, so that the forfeit button and the back key
        // reach the same question.
        var confirm = pause.ForfeitConfirm = new MatchForfeitConfirm();
        return Kit.Stack(
            Kit.Dimmer(pause.HideSettings, priority: 30).As(out pause.SettingsDarkinator),
            Animated(pause, Window(
                "Match_Paused",
                Kit.Button("Match_Resume", ButtonStyle.Primary, pause.HideSettings).Named("Resume"),
                Kit.Button("Match_Speed1", ButtonStyle.Secondary, pause.SpeedButtonPressed, "fast").Named("Speed")
                    .As(out pause.SpeedButtonText),
                Kit.Button("Match_Forfeit", ButtonStyle.Danger, pause.ForfeitMatchButtonPressed, "flag")
                    .Named("Forfeit")
                    .As(out pause.ForfeitButton))),
            Kit.Dimmer(confirm.HideForfeitConfirm, priority: 40).As(out confirm.ForfeitConfirmDarkinator),
            Animated(confirm, Window(
                "Match_Forfeit_Title",
                Kit.Body("Match_Forfeit_Message").Centred(),
                Kit.Buttons(
                    Kit.Button("Match_Forfeit_Confirm", ButtonStyle.Danger, confirm.ConfirmForfeit)
                        .Named("ConfirmForfeit"),
                    Kit.Button("Match_KeepPlaying", ButtonStyle.Primary, confirm.HideForfeitConfirm)
                        .Named("CancelForfeit")))));
    }

    /// <summary>
    /// Builds the coach's sheet, the skill buttons and the two dialogs. Both controllers sit on the
    /// root rather than on a part that starts hidden, so CoachMenu can go on updating its open
    /// button while the menu is closed.
    /// </summary>
    public static Node Coach(CoachMenu coach)
    {
        var talks = coach.PepTalks = new PepTalksPopupManager();
        // The spread creates the rows once, so the layout below and the manager share the same
        // objects; a bare Select would create new ones each time it was read.
        talks.PepTalkPopulators = [.. Enumerable.Range(0, c_pepTalkRows).Select(_ => new UiPepTalkPopulator())];
        // Four is the most skills, counting a defence version with its main skill, that CoachMenu
        // can offer; further rows of the table get no button.
        coach.SkillButtons = [.. Enumerable.Range(0, 4).Select(_ => new CoachSkillClickable())];
        // The array must exist before the title is built, because UsedSlot writes into its
        // elements. ToList makes those writes happen at once instead of whenever the row is read.
        talks.UsedIcons = new Image[PepTalksPopupManager.MaxPerMatch];
        var sheet = Kit.Panel(
            SelectionLayout.SheetTitle(
                "megaphone",
                "PepTalks_Title",
                "CloseCoach",
                coach.CloseMenu,
                Kit.Caption().As(out talks.UsedText),
                Kit.Row(
                    Space.Tiny, talks.UsedIcons.Select((_, index) => UsedSlot(out talks.UsedIcons[index])).ToList())),
            Kit.Column(Space.Tiny, talks.PepTalkPopulators.Select(PepTalk)),
            Kit.SmallButton("Match_SkipRest", ButtonStyle.Secondary, coach.SkipRestOfMatch, "whistle")
                .Named("SkipRest"));

        // Later entries open over earlier ones: the skip question and the server's dimmer, spinner
        // and error come after the sheet. CoachMenu.Deploy shows the hidden row of skill buttons,
        // while the manager slides the sheet in by itself.
        return Kit.Stack(
                Kit.Dimmer(coach.DarkinatorClicked).As(out coach.MyDarkinator),
                SelectionLayout.Sheet("PepTalks", sheet).As(out talks.CodeMoveableObject),
                Kit.Buttons(coach.SkillButtons.Select(CoachSkill)).Put(1040, 80, 0, 660).Hidden()
                    .As(out coach.RootChild),
                Kit.Dimmer(coach.CancelSkip, priority: 20).As(out coach.ConfirmSkipDarkinator),
                Window(
                        "Match_SkipRest_Title",
                        Kit.Body("Match_SkipRest_Message").Centred(),
                        Kit.Buttons(
                            Kit.Button("Match_KeepPlaying", ButtonStyle.Secondary, coach.CancelSkip)
                                .Named("CancelSkip"),
                            Kit.Button("Match_SkipRest_Confirm", ButtonStyle.Primary, coach.ConfirmSkip)
                                .Named("ConfirmSkip")))
                    .PoppingIn().Hidden().As(out coach.ConfirmSkipDialog),
                Kit.Dimmer(talks.DismissServerErrorMessage, priority: 20).As(out talks.ServerCommsDarkinator),
                Kit.Spinner().Hidden().As(out talks.ServerCommsSpinner),
                Window(
                        "PepTalks_Title",
                        Kit.Body("PepTalks_Error").Centred(),
                        Kit.Button("Match_KeepPlaying", ButtonStyle.Primary, talks.DismissServerErrorMessage)
                            .Named("DismissError"))
                    .Hidden().As(out talks.ServerErrorObject))
            .Named("CoachMenu").Having(coach).Having(talks);
    }

    private static Node Caption(string? key) => Words(key, TextSize.Tiny);

    /// <summary>
    /// Lays a gold face, hidden at first, after the plain one and hands out both for the caller to
    /// switch. Auto play discards the plain face and toggles the gold one alone; the coach's button
    /// needs neither.
    /// </summary>
    private static Node SideButton(string name, float x, string icon, Node caption, out Node lit, out Node unlit)
    {
        var face = Kit.Stack(
            Slab(Colour.Lerp(Theme.Raised, Theme.Line, 0.4f), sheen: true).As(out unlit),
            Slab(Theme.Gold.Darken(0.3f), sheen: true).Hidden().As(out lit),
            Kit.Icon(icon).Put(54, 54, 4, 20),
            caption.Put(104, 34, -6, -32));
        return Kit.Stack(face).Named(name).Put(106, 120, x).With<ControlLook>(look => look.Face = face);
    }

    private static Node Window(string titleKey, params IEnumerable<Node> contents) =>
        Kit.Panel(Kit.Title(titleKey)).Column(Space.Large, contents).Padding(Space.Huge)
            .Width(860).At(Anchor.Centre).Blocking();

    /// <summary>
    /// Gives a window the two clips that MatchMenu.Deploy plays by name, so "In" and "Out" must
    /// match there. The menu becomes a component of the same node, where Deploy looks for the clip
    /// player.
    /// </summary>
    private static Node Animated(MatchMenu menu, Node window)
    {
        // The clips ignore the time scale because the pause menu stops match time while it is
        // open. Keys are pairs of seconds and value: "In" fades up within 0.1 s and grows from
        // 0.88 to full size by 0.25 s. "Out" ends in OutAnimationFinished, which deactivates the
        // node unless it was deployed again meanwhile.
        window.Add(new ClipPlayer { IgnoresTimeScale = true }).Add(
            new Clip("In").Fade(window, (0, 0), (0.1f, 1)).Scale(window, (0, 0.88f), (0.25f, 1, Ease.Overshoot)),
            new Clip("Out").Fade(window, (0, 1), (0.12f, 0)).AtEnd(menu.OutAnimationFinished));
        return window.Named(menu.GetType().Name).Having(menu).Hidden();
    }

    /// <summary>
    /// Starts without a caption, as SetToSkill supplies the key once the skill and the side are
    /// known.
    /// </summary>
    private static Node CoachSkill(CoachSkillClickable button, int index) =>
        Kit.SmallButton(null, ButtonStyle.Secondary, button.SkillClicked).Named($"CoachSkill{index}")
            .As(out button.NameField).Having(button);

    /// <summary>
    /// The dark circle stays visible as an empty slot; the picture it holds appears when a talk has
    /// been used.
    /// </summary>
    private static Node UsedSlot(out Image icon) =>
        Kit.Picture("kit/circle", Theme.Night).Sized(56).Holding(Kit.Picture().As(out icon));

    /// <summary>
    /// Builds one row and fills the fields that UiPepTalkPopulator.Populate switches between its
    /// states.
    /// </summary>
    private static Node PepTalk(UiPepTalkPopulator row, int index)
    {
        var frame = Frame(Theme.Good).Fill();
        var embers = new ParticleSystem
        {
            Sprite = ParticleSystem.Sparkle,
            Loop = true,
            Rate = 8,
            Speed = (30, 90),
            Radius = 30,
            StartColour = Theme.Gold,
        };

        // The use button, the obstacle text and the running text share one place at the end of the
        // row, and Populate shows one of them at a time. The obstacle's node and its text are the
        // same label, stored in two fields.
        var node = Tile(Theme.Raised).As(out row.Background).Height(132).Padding(Space.Small, 0).Row(
            Space.Small,
            frame,
            Kit.Stack(
                    Kit.Picture().As(out row.Icon),
                    Kit.Icon("lock", 56, Theme.Line.Lighten(0.2f)).As(out row.LockedObject),
                    new Node("Embers").Having(embers).As(out row.ParticlesObject))
                .Sized(96),
            Kit.Column(
                    gap: 0,
                    Kit.Row(
                        Space.Small,
                        Kit.Label().FontSize(TextSize.Body).As(out row.TalkTitle),
                        Kit.Caption().FontSize(TextSize.Tiny).As(out row.AvailableText)),
                    Kit.Body().FontSize(TextSize.Tiny).Coloured(Theme.Quiet.Lighten(0.3f)).As(out row.TalkDescription))
                .Flex(),
            Kit.Stack(
                    Kit.SmallButton("PepTalks_Use", ButtonStyle.Positive, row.OnPepTalkUsed).Named($"UsePepTalk{index}")
                        .As(out row.UseButton),
                    Words(null, TextSize.Small, Theme.Quiet).As(out row.DisabledButton).As(out row.DisabledCostText),
                    Words("Match_Popup_Running", TextSize.Label, Theme.Good).As(out row.ActiveObject))
                .Sized(210, 80));
        // ShowRunning plays these by name. The first holds the frame at zero opacity; the second
        // goes from 0.4 to 1 and back in 1.2 s, starting and ending on the same value so that the
        // loop has no jump.
        node.Add(new ClipPlayer()).Add(
            new Clip("Selected_Talk_Off").Fade(frame, (0, 0)),
            new Clip("Selected_Talk_Loop").Fade(frame, (0, 0.4f), (0.6f, 1), (1.2f, 0.4f)).Loop());
        return node.Having(row);
    }
}
