/*
 * Builds the pieces shared by the celebration screens: layout nodes that hand their parts to a
 * view through out parameters, and clip extensions that add timed motion. Direct joins the two,
 * wiring the view's animator into a loop of waiting, entering and leaving that the view drives
 * with its triggers. Clip methods change the clip they are called on and return it, so callers may
 * chain them or ignore the result. Times are positions on the clip, and each key is a time with
 * its value.
 */
namespace Gridvale.Recruitment;

/// <summary>The parts that the screens which celebrate an athlete are made of.</summary>
internal static class CelebrationKit
{
    public static readonly Colour PassiveLight = Colour.FromRgb(0x5CC8FF);
    public static readonly Colour ActiveLight = Colour.FromRgb(0xFFA23D);

    /// <summary>Gives a screen its animator, which keeps the body unseen until the athlete has been dressed.</summary>
    public static void Direct(ScreenFrame screen, UiAthleteCelebration view, Clip enter, Action onExit)
    {
        // The states form a circle: Waiting goes to the enter clip on EnterTrigger, that goes to
        // Exit on ExitTrigger, and Exit falls back to Waiting by itself. Because it returns to
        // Waiting, onExit can introduce another athlete and have the same screen enter again.
        var animator = view.Animator = screen.Add<Animator>();
        var waiting = animator.State(new Clip("Waiting").Fade(screen.Body.Faded(0), (0, 0)))
            .On(UiAthleteCelebration.EnterTrigger, enter.Name);
        animator.State(enter.Fade(screen.Body, (0, 0), (Theme.Ease, 1))).On(UiAthleteCelebration.ExitTrigger, "Exit");
        // The body has faded out by the time onExit runs, so the athlete can be swapped without
        // being seen.
        animator.State(new Clip("Exit").Fade(screen.Body, (0, 1), (Theme.Ease, 0)).AtEnd(onExit)).Then(waiting.Name);
    }

    public static Node Headline(string key) => Kit.Title(key).FontSize(TextSize.Hero).Coloured(Theme.Gold).Shadowed();

    /// <summary>
    /// Fills the two name fields that UiAthleteCelebration.Introduce writes to, so a screen must
    /// lay this out before it introduces anyone.
    /// </summary>
    public static Node NamePlate(UiAthleteCelebration view) => Kit.Strip(
        Theme.Night,
        Kit.Heading().Coloured(Theme.Quiet).As(out view.FirstName),
        Kit.Gap(0),
        Kit.Title().As(out view.LastName))
        .With<Plate>(plate => plate.Outline = Theme.Gold).Named("Name").Padding(Space.Huge, 4).Hug();

    /// <summary>The light behind the athletes.</summary>
    public static Node Halo(Colour colour) =>
        Kit.Stack(Kit.Rays(colour.WithAlpha(0.3f), 1300), Kit.Glow(colour.WithAlpha(0.45f), 900)).Named("Halo");

    /// <summary>
    /// The counter must exist before the row is built, since the out arguments write straight into
    /// its fields. Carrying then attaches it to the finished node.
    /// </summary>
    public static Node Prestige(out PrestigeCounter counter)
    {
        counter = new PrestigeCounter();
        return Kit.Row(
            Space.Medium,
            Kit.Heading().Width(150).Centred().As(out counter.CurrentPrestige),
            Kit.Column(
                4,
                Kit.Row(
                    0,
                    Kit.Caption("StarAchieved_Prestige").Flex(),
                    Kit.Label().FontSize(TextSize.Body).As(out counter.PrestigeValue)),
                Kit.Bar().As(out counter.PrestigeBar))
                .Flex())
            .Named("Prestige").Padding(new Edges(Space.Small, 40, Space.Small, Space.Medium)).Panelled()
            .Carrying(counter);
    }

    /// <summary>One slot of a <see cref="UiLegendAthleteSkillPopulator"/>.</summary>
    public static Node Skill(UiLegendAthleteSkillPopulator.SkillConfig slot, out LocaliseText action) => Kit.Row(
        Space.Medium,
        CardKit.SkillIcon(100).As(out slot.Icon),
        Kit.Column(
            0,
            Kit.Row(
                Space.Small,
                Kit.Label().Flex().As(out slot.Name),
                Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Good).As(out action)),
            Kit.Body().FontSize(TextSize.Small).Coloured(Theme.Quiet).Named("Description"))
            .Flex())
        .Named("Skill").Padding(Space.Medium, Space.Small).Panelled().As(out slot.SkillRootObject);

    /// <summary>Pops a skill's slot in, saying what the skill does.</summary>
    public static Clip Present(this Clip clip, UiLegendAthleteSkillPopulator.SkillConfig slot, float time) => clip
        .Pop(slot.SkillRootObject!, time)
        .Event(0, () => slot.SkillRootObject!.Find("Description")!
            .Saying(slot.Icon!.Skill is { } skill ? UiAthleteSkillPopulator.Describe(skill) : ""));

    /// <summary>
    /// The fade is over after half of Theme.Ease while the scaling takes one and a half, so the
    /// overshoot is seen at full opacity.
    /// </summary>
    public static Clip Pop(this Clip clip, Node node, float time) => clip
        .Fade(node, (time, 0), (time + (Theme.Ease / 2), 1))
        .Scale(node, (time, 0.7f), (time + (1.5f * Theme.Ease), 1, Ease.Overshoot));

    /// <summary>Drops a headline in from above the glass.</summary>
    public static Clip Slam(this Clip clip, Node node, float time) => clip
        .Fade(node, (time - Theme.Ease, 0), (time, 1))
        .Scale(node, (time - Theme.Ease, 2.4f), (time, 0.92f, Ease.In), (time + 0.5f, 1, Ease.Spring));

    /// <summary>Whitens a layer for a moment; it is not drawn at any other time.</summary>
    public static Clip Flash(this Clip clip, Node layer, float time, float rise = 0.05f) => clip
        .Show(layer, (0, false), (time - rise, true), (time + 0.45f, false))
        .Fade(layer, (time - rise, 0), (time, 0.9f), (time + 0.45f, 0, Ease.Out));
}
