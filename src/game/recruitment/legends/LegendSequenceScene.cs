/*
 * Lays out both acts in the same space and writes the two clips that play them. The enter clip
 * runs first and ends with the Continue button; pressing that sets the Tapped trigger, which
 * starts the unveil clip, and this swaps the first act for the second. LastBow and Statue each
 * build their nodes and add their own tracks to the clip they are given, while Build adds what the
 * acts share. Clip events call back into the view for sounds, the loop and the prestige count.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the making of a legend, in two acts: the athlete's last bow, and his statue.</summary>
[Scene("LegendSequencePopup")]
internal static class LegendSequenceScene
{
    /// <summary>
    /// The moment in the enter clip when the athlete reaches full size. The flash, headline, sparks
    /// and confetti share it, and the later steps of that act are offsets from it.
    /// </summary>
    private const float c_crowning = 0.9f;
    /// <summary>
    /// The moment in the unveil clip when the acts change places, counted from the start of that
    /// clip and not from the start of the popup.
    /// </summary>
    private const float c_unveiling = 0.35f;
    /// <summary>
    /// Comes to 1.15, which is 0.8 after the statue appears.
    /// </summary>
    private const float c_cooled = c_unveiling + 0.8f;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Spotlight, HudRoom.None);
        var view = screen.Add<UiLegendSequencePopupManager>();
        // Both clips must exist before the layout, since LastBow and Statue add tracks to them
        // while it is being built.
        var enter = new Clip("Enter");
        var unveil = new Clip("Unveil");

        // The sparks and confetti sit beside the acts rather than inside one, so that both clips
        // can play them whichever act is showing.
        screen.Body.Column(
            Space.Small,
            CelebrationKit.Halo(Theme.Gold).Sized(0).At(Anchor.Centre, 0, 160).As(out var halo),
            CelebrationKit.Headline("Legend_Title").As(out var headline),
            CardKit.Stars(96).Centred().As(out view.StarPopulator).As(out var stars),
            CelebrationKit.NamePlate(view),
            Kit.Stack(
                Festive.Glitter(900, 700).At(Anchor.Centre, 0, 260),
                LastBow(view, enter).As(out var firstAct),
                Statue(view, unveil).Hidden().As(out var secondAct),
                Festive.Sparks(out var sparks).At(Anchor.Centre, 0, 240),
                Confetti.Burst(out var confetti).At(Anchor.Centre, 0, 240))
                .Flex());
        screen.Root.Holding(Kit.Block(Theme.Gold.Lighten(0.7f)).Hidden().As(out var flash));

        enter
            .Sound(0, SFXAudioKey.UI_NewLegendCelebration)
            .Flash(flash, c_crowning).Slam(headline, c_crowning).Pop(stars, c_crowning + 0.1f)
            .Fade(halo, (0, 0), (c_crowning, 1, Ease.In))
            .Event(c_crowning, sparks.Play).Event(c_crowning, confetti.Play);
        // The flash takes as long to rise as the swap takes to arrive, so it starts with the clip
        // and covers the moment when one act replaces the other.
        unveil
            .Flash(flash, c_unveiling, rise: c_unveiling)
            .Show(firstAct, (0, true), (c_unveiling, false)).Show(secondAct, (0, false), (c_unveiling, true))
            .Sound(c_unveiling, SFXAudioKey.UI_Recruitment_Slam).Event(c_unveiling, view.StartCelebrationLoop)
            .Event(c_unveiling, sparks.Play).Event(c_unveiling, confetti.Play);
        CelebrationKit.Direct(screen, view, enter, UiLegendSequencePopupManager.OnOkPressed);
        // Looks up the enter state, so this has to follow the call to Direct, which is given that
        // clip.
        view.Animator.Base.Find(enter.Name)!.On(UiLegendSequencePopupManager.TappedTrigger, unveil.Name);
        view.Animator.State(unveil);
    }

    private static Node LastBow(UiLegendSequencePopupManager view, Clip enter)
    {
        // The view gets the populator here, so that its Populate and the skill events work on the
        // same two skill nodes that this act shows.
        var skills = view.SkillsPopulator = new UiLegendAthleteSkillPopulator();
        var act = Kit.Column(
            Space.Small,
            Kit.Stack(
                AthleteKit.Stage(Framing.Full, AthleteKit.Model().ForLegend().As(out view.LegendAthleteObject))
                    .Width(860).As(out var stage))
                .Flex(),
            Kit.Body().FontSize(TextSize.Label).Centred().Shadowed().Height(110).As(out view.QuoteText),
            CelebrationKit.Skill(skills.LeftSkill, out skills.LeftSkill.Action),
            CelebrationKit.Skill(skills.RightSkill, out skills.RightSkill.Action),
            Button("Legend_Continue", view.OnContinuePressed, out view.ContinueButton));
        // The steps follow one another: the quote at 1.3, the skills at 1.7 and 2.0, the button at
        // 2.3. Until then the button is inactive, and the view's back handling ignores a press.
        enter
            .Scale(stage, (0, 0.8f), (c_crowning, 1, Ease.In))
            .Pop(view.QuoteText.Node, c_crowning + 0.4f)
            .Present(skills.LeftSkill, c_crowning + 0.8f).Event(c_crowning + 0.8f, view.ShowSkill1)
            .Present(skills.RightSkill, c_crowning + 1.1f).Event(c_crowning + 1.1f, view.ShowSkill2)
            .Show(view.ContinueButton, (0, false), (c_crowning + 1.4f, true));
        return act.Named("LastBow").Carrying(skills);
    }

    private static Node Statue(UiLegendSequencePopupManager view, Clip unveil)
    {
        var act = Kit.Column(
            Space.Small,
            Kit.Stack(
                Kit.Picture("campus/laurel").Sized(900, 930).At(Anchor.Bottom, 0, 130).As(out var laurel),
                Kit.Picture("campus/plinth").Sized(690, 299).At(Anchor.Bottom).Holding(
                    Kit.Label("Legend_Enshrined").Coloured(Theme.Gold).Centred()
                        .Sized(440, 56).At(Anchor.Centre, 0, -30)),
                AthleteKit.Stage(Framing.Full, AthleteKit.Model().AsStatue().As(out view.StatueAthleteObject))
                    .Exposed(out var heat).Sized(800, 900).At(Anchor.Bottom, 0, 175))
                .Flex(),
            Kit.Panel(
                Kit.Heading().Coloured(Theme.Gold).Centred().As(out view.LegendRatingBonusText),
                Kit.Heading().Centred().As(out view.RecruitPoints))
                .As(out var rewards),
            CelebrationKit.Prestige(out view.Prestige).As(out var prestige),
            Button("Common_Button_OK", UiLegendSequencePopupManager.OnOkPressed, out view.OkButton),
            ShareKit.LegendButton().At(Anchor.BottomRight).As(out view.ShareButton));
        view.OkButton.Named("OK");

        // The bronze comes out of the mould white hot, and cools.
        unveil
            .Number(value => heat.ExposureAdjustment = value, (c_unveiling, 30), (c_cooled, 2.4f, Ease.Out))
            .Event(c_cooled, () => heat.Enabled = false)
            .Scale(laurel, (c_unveiling, 0.5f), (c_unveiling + 0.6f, 1, Ease.Overshoot))
            .Pop(rewards, c_unveiling + 0.5f).Pop(prestige, c_unveiling + 0.8f)
            .Event(c_unveiling + 1, view.AnimatePrestige)
            .Show(view.OkButton, (0, false), (c_unveiling + 1.2f, true));
        return act.Named("Statue");
    }

    // It arrives late, so its room is kept for it.
    private static Node Button(string key, Action onClick, out Node button) =>
        Kit.Stack(Kit.Button(key, ButtonStyle.Primary, onClick).Width(520).PoppingIn().Hidden().As(out button))
            .Height(Theme.ButtonHeight);
}
