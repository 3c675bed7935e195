/*
 * Builds the star-up screen together with one long enter clip, to which Stars and Skills add their
 * own keys while they create their nodes. The clip calls the UiEvoPopupManager at set moments, and
 * the view answers through the parts and triggers it was given. Skill changes play outside that
 * clip: each slot has an animator for its frame, and a second layer of the main animator flashes
 * the light behind the athlete. The constants chain the moments together, so moving the strike
 * moves all that follows it.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of a star-up: the last star charges, lightning opens the next, and the athlete cheers.</summary>
[Scene("StarUp")]
internal static class StarUpScene
{
    private const float c_starSize = 150;
    /// <summary>
    /// The lightning hits at 1.2, which puts the skills at 1.9 and the prestige at 2.4.
    /// </summary>
    private const float c_strike = 1.2f;
    private const float c_skills = c_strike + 0.7f;
    private const float c_prestige = c_skills + 0.5f;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Spotlight, HudRoom.None);
        var view = screen.Add<UiEvoPopupManager>();
        // Created before the layout, because Stars and Skills need it while the body is being
        // built.
        var enter = new Clip("Enter");
        // Both headlines lie in one stack and slam in as one node, so the clip need not know which
        // of them the view shows.
        var headline = Kit.Stack(
            CelebrationKit.Headline("StarAchieved_Title").As(out view.StarUpHeader),
            CelebrationKit.Headline("StarAchieved_Legend").As(out view.LegendHeader));

        screen.Body.Column(
            Space.Small,
            CelebrationKit.Halo(CelebrationKit.PassiveLight).Sized(0).At(Anchor.Centre, 0, 60).As(out var halo),
            headline.Height(150),
            Stars(view, enter),
            CelebrationKit.NamePlate(view),
            Kit.Stack(
                Kit.Glow(Colour.White, 1200).Faded(0).As(out var skillLight),
                Festive.Glitter(900, 700),
                AthleteKit.Stage(Framing.Full, AthleteKit.Model().ForStarUp().As(out view.AthleteObject)).Width(760),
                Confetti.Burst(out var confetti))
                .Flex(),
            Kit.Heading().Centred().Shadowed().As(out view.LevelCap).As(out var levelCap),
            Skills(view, enter),
            CelebrationKit.Prestige(out view.Prestige).As(out var prestige),
            Kit.Button("Common_Button_OK", ButtonStyle.Primary, view.OkPressed).Named("OK").Width(520).As(out var ok),
            ShareKit.LegendButton().At(Anchor.BottomRight).As(out view.ShareButton));
        // Held by the root and not the body, so the flash isn't dimmed by the fade that Direct
        // puts on the body.
        screen.Root.Holding(Kit.Block(Colour.White).Hidden().As(out var flash));

        // Star, athlete, confetti, flash and headline all meet at c_strike. The prestige starts to
        // count only Theme.Ease after its panel begins to pop, so that the old value can be read
        // first.
        enter
            .Event(0, () => UiEvoPopupManager.PlayInitialStarUpThingLowVolume(SFXAudioKey.UI_StarUp_Initial))
            .Sound(c_strike, SFXAudioKey.UI_StarUp_Lightning)
            .Event(c_strike, view.OnStarUp).Event(c_strike, view.OnAthleteAnim).Event(c_strike, confetti.Play)
            .Flash(flash, c_strike).Slam(headline, c_strike).Fade(halo, (c_strike, 0.25f), (c_strike + 0.1f, 1))
            .Pop(levelCap, c_strike + 0.4f).Event(c_skills, view.OnSkillChange)
            .Pop(prestige, c_prestige).Event(c_prestige + Theme.Ease, view.AnimatePrestige)
            .Pop(ok, c_prestige + Theme.Ease);
        CelebrationKit.Direct(screen, view, enter, UiEvoPopupManager.OnExit);
        // Must follow Direct, which creates the animator that this adds a layer to.
        AddSkillFlashes(view.Animator.AddLayer("Skills"), skillLight);
    }

    private static Node Stars(UiEvoPopupManager view, Clip enter)
    {
        // This fills view.StarPopulator, which the loop below reads.
        var stars = CardKit.Stars(c_starSize).Centred().As(out view.StarPopulator);
        // Every star gets a charge and a bolt, and the clip animates them all alike. They start
        // hidden and the clip doesn't show them, so only those that the view makes visible are
        // seen. Both lists follow the order of the star shadows, so an index means the same star
        // in each.
        foreach (var outline in view.StarPopulator.StarShadows)
        {
            var charge = Kit.Stack(Kit.Glow(Theme.Gold, 340), Kit.Picture("cards/star_full")).Hidden();
            var bolt = Kit.Stack(
                Kit.Picture("campus/lightning").Sized(130, 455).At(Anchor.Centre, 0, 225).As(out var lightning),
                Kit.Picture("kit/ring", Theme.Gold).As(out var ring),
                Kit.Picture("cards/star_full").As(out var blaze),
                Festive.Sparks(out var sparks))
                .Hidden();
            outline.Node.Holding(charge, bolt);
            view.StarFills.Add(charge);
            view.LightningBolts.Add(bolt);
            // The charge swells from 0.2 until the strike and fades by 2.2. Lightning appears just
            // before the strike and is gone by 1.7, while the ring widens until 1.8. The blaze
            // stays full until 2.1 and fades by 2.4, when the prestige pops in.
            enter
                .Fade(charge, (0.2f, 0), (c_strike, 1), (c_strike + 1, 0))
                .Scale(charge, (0.2f, 1), (c_strike, 1.3f, Ease.In), (c_strike + 0.3f, 1, Ease.Out))
                .Fade(lightning, (c_strike - 0.1f, 0), (c_strike - 0.08f, 1), (c_strike + 0.5f, 0, Ease.In))
                .Fade(ring, (c_strike - 0.01f, 0), (c_strike, 1), (c_strike + 0.6f, 0, Ease.Out))
                .Scale(ring, (c_strike, 0.5f), (c_strike + 0.6f, 3.2f, Ease.Out))
                .Fade(blaze, (c_strike - 0.01f, 0), (c_strike, 1), (c_strike + 0.9f, 1), (c_prestige, 0))
                .Scale(blaze, (c_strike, 2), (c_strike + 0.7f, 1, Ease.Spring))
                .Event(c_strike, sparks.Play);
        }

        return stars;
    }

    private static Node Skills(UiEvoPopupManager view, Clip enter)
    {
        var skills = view.LegendLikeSkillPopulator = new UiLegendAthleteSkillPopulator();
        var node = Kit.Column(
            Space.Small,
            Gleaming(CelebrationKit.Skill(skills.LeftSkill, out view.Skill1Title), out view.Skill1Animator),
            Gleaming(CelebrationKit.Skill(skills.RightSkill, out view.Skill2Title), out view.Skill2Animator));
        // Present reads each slot's root node at once, so it must come after the Skill calls that
        // set it. The right slot follows the left by 0.15.
        enter.Present(skills.LeftSkill, c_skills).Present(skills.RightSkill, c_skills + 0.15f);
        return node.Carrying(skills);
    }

    // A frame lights up round a slot whose skill has changed, in the colour of the change.
    private static Node Gleaming(Node slot, out Animator animator)
    {
        // The same frame is taken out twice: as a node for the fade and as an image for the tint.
        slot.Holding(Kit.Picture("kit/round_frame").Fill().Faded(0).As(out var frame).As(out Image light));
        animator = slot.Add<Animator>();
        // An empty first state, so the frame stays unseen unless a trigger arrives.
        animator.State(new Clip("Unchanged"));
        animator.Triggered(Gleam(UiEvoPopupManager.UnlockTrigger, Theme.Gold));
        animator.Triggered(Gleam(UiEvoPopupManager.UpgradePassiveTrigger, CelebrationKit.PassiveLight));
        animator.Triggered(Gleam(UiEvoPopupManager.UpgradeActiveTrigger, CelebrationKit.ActiveLight));
        return slot;

        // The clip bears the name of its trigger. The frame appears at once in white and takes its
        // colour between 0.3 and 0.9; no key fades it out, so it stays lit.
        Clip Gleam(string name, Colour colour) =>
            new Clip(name).Fade(frame, (0, 1)).Tint(light, (0.3f, Colour.White), (0.9f, colour));
    }

    /// <summary>
    /// A layer of its own lets the flash play while the enter clip is still running on the main
    /// one.
    /// </summary>
    private static void AddSkillFlashes(AnimatorLayer layer, Node light)
    {
        layer.State(new Clip("Dark"));
        Add(UiEvoPopupManager.PassiveSkillFlashTrigger, CelebrationKit.PassiveLight);
        Add(UiEvoPopupManager.ActiveSkillFlashTrigger, CelebrationKit.ActiveLight);

        void Add(string trigger, Colour colour)
        {
            // The trigger's name doubles as the name of the state below. Starting from AnyState
            // lets one flash follow another without a return to Dark.
            layer.AnyState.On(trigger, trigger);
            layer.State(new Clip(trigger).Tint(light.Require<Image>(), (0, colour)).Fade(light, (0, 1), (0.7f, 0)));
        }
    }
}
