/*
 * Builds the two animators that drive the reveal. The folder's goes from Waiting through Arrive
 * and any Tease beats to Open, and its clips call back into the view and the RevealStage at set
 * times, while the interface's fades the information, share and continue parts in when their flags
 * are set. Folder, Cover, Flash and Shockwave, as well as the view's Stage and AnimatedFolderNode,
 * must be assigned before FolderAnimator is called, because the clips take hold of them as they
 * are built.
 */
namespace Gridvale.Recruitment;

/// <summary>
/// The timing of the reveal. A closed folder arrives and beats once for each star inside, so that every further beat is
/// better news; then it bursts open. "Advance" cuts any of that short.
/// </summary>
internal sealed class RevealClips(UiTalentTakeoverManager view)
{
    public Node Folder = null!;
    public Node Cover = null!;
    public Node Flash = null!;
    public Node Shockwave = null!;

    private const int c_mostStars = 5;

    private RevealStage Stage => view.Stage;

    private Node Card => view.AnimatedFolderNode;

    public Animator FolderAnimator()
    {
        var animator = new Animator();
        animator.State(Closed(new Clip("Waiting").Fade(Cover, (0, 0)))).On("Intro", "Arrive");
        animator.AnyState.On("BeginNext", "Arrive");
        // A four-star card runs Arrive, Tease1 to Tease4, Open. A three-star duplicate fails the
        // condition and goes from Arrive straight to Open.
        animator.State(Arrive()).On("Advance", "Hurried").Then("Tease1", condition: IsWorthTeasing).Then("Open");
        foreach (int stars in Enumerable.Range(1, c_mostStars))
        {
            // The beat that matches the card's stars leads to Open. Tease5 would otherwise lead on
            // to a Tease6 that has no state, so the stars must not exceed c_mostStars.
            animator.State(Tease(stars)).On("Advance", "Hurried")
                .Then("Open", condition: _ => Stage.Stars <= stars).Then($"Tease{stars + 1}");
        }

        animator.State(Open()).On("Advance", "Shown");
        // The same burst in 0.25 instead of 0.55 seconds, without Open's timed events for the
        // information and the share button. Tapping comes back as soon as it ends.
        animator.State(Bursting(new Clip("Hurried"), 0.25f).AtEnd(view.EnableTapping));
        animator.State(Shown());
        return animator;
    }

    /// <param name="verdict">The line that is spelt out, letter by letter, with the information.</param>
    public static Animator InterfaceAnimator(Node info, SmartTextFadeFX verdict, Node share, Node prompt)
    {
        var animator = new Animator();
        animator.AnyState.On("BeginNext", "Hidden");
        Follow(animator.Base, "ShowInfo", info, new Clip("In").Spell(verdict, 0, 0.6f)).On("Advance", "Shown");
        animator.State(new Clip("Shown").Spell(verdict, 0, 0.1f).Fade(info, (0, 1)));
        Follow(animator.AddLayer("Share"), "ShowShare", share, new Clip("In"));
        Follow(animator.AddLayer("Continue"), "ShowContinue", prompt, new Clip("In"));
        return animator;
    }

    /// <summary>
    /// Hidden and In watch the same flag from opposite sides, so setting it fades the part in and
    /// clearing it sends the part back to Hidden. The returned In state lets the caller add further
    /// transitions.
    /// </summary>
    private static AnimatorState Follow(AnimatorLayer layer, string flag, Node part, Clip entrance)
    {
        layer.State(new Clip("Hidden").Fade(part, (0, 0))).When(animator => animator.GetFlag(flag), "In");
        return layer.State(entrance.Fade(part, (0, 0), (Theme.Ease, 1)))
            .When(animator => !animator.GetFlag(flag), "Hidden");
    }

    /// <summary>
    /// A play has 0 stars, so it is not teased even when it is new. A new one-star athlete gets a
    /// single beat, and from RareStars up a duplicate is teased too.
    /// </summary>
    private bool IsWorthTeasing(Animator animator) =>
        Stage.Stars >= RevealStage.RareStars || (Stage.Stars > 0 && animator.GetFlag("IsNew"));

    /// <summary>
    /// BeginNext can break in from any state, even in the middle of a burst, so the flash and the
    /// shockwave are switched off here as well as the card.
    /// </summary>
    private Clip Closed(Clip clip) => clip.Fade(Card, (0, 0)).Show(Flash, (0, false)).Show(Shockwave, (0, false));

    private Clip Arrive() => Closed(new Clip("Arrive", 0.5f))
        .Fade(Cover, (0, 1))
        .ScaleAxes(Cover, (0, Vector3.One))
        .Scale(Folder, (0, 0.86f))
        .MoveX(Folder, (0, 1000), (0.4f, 0, Ease.Out))
        .Turn(Folder, (0, -16), (0.45f, 0, Ease.Overshoot))
        .Event(0, () => AppManager.SFXPool.PlayGenericSwipe())
        .Event(0.2f, view.IncrementNumber);

    // The rarer beats are longer and rattle harder.
    private Clip Tease(int stars)
    {
        // One to three stars take 0.4 seconds, four take 0.7 and five 0.95. The resting size grows
        // from 0.888 at one star to 1 at five, and each beat starts 0.07 above it.
        float seconds = stars < RevealStage.RareStars ? 0.4f : (0.25f * stars) - 0.3f;
        float size = 0.86f + (0.028f * stars);
        return new Clip($"Tease{stars}")
            .Scale(Folder, (0, size + 0.07f), (0.22f, size, Ease.Out))
            .Number(Rattle, (0, 0), (seconds, 1))
            .Event(0, () => Stage.Tease(stars));

        // Part times seconds is the time elapsed, so long and short beats shake at the same speed.
        // The swing widens as the beat goes on: at five stars its limit grows from 0.9 to 3.9.
        void Rattle(float part) => Folder.Angle = MathF.Sin(part * seconds * 55) * stars * 0.6f * (0.3f + part);
    }

    private Clip Open() => Bursting(new Clip("Open"), 0.55f)
        .Event(0.3f, view.ShowInfo)
        .Event(0.45f, view.AnimateKnowlegde)
        .Event(1.1f, view.ShowShare)
        .Event(1.1f, view.EnableTapping);

    /// <summary>
    /// Position and angle are set at once because Hurried can cut in while the folder is still
    /// sliding or rattling. The cover narrows to a sliver by 30% of the time and fades out between
    /// 20% and 30%, which for Open is from 0.11 to 0.165 seconds.
    /// </summary>
    private Clip Bursting(Clip clip, float seconds) => clip
        .MoveX(Folder, (0, 0))
        .Turn(Folder, (0, 0))
        .Scale(Folder, (0, 0.9f), (seconds * 0.3f, 1.12f, Ease.Out), (seconds, 1, Ease.InOut))
        .Fade(Card, (0, 1))
        .ScaleAxes(Cover, (0, Vector3.One), (seconds * 0.3f, new Vector3(0.02f, 1.15f, 1)))
        .Fade(Cover, (seconds * 0.2f, 1), (seconds * 0.3f, 0))
        .Show(Flash, (0, true), (seconds, false))
        .Number(Dazzle, (0, 1), (seconds, 0, Ease.Out))
        .Show(Shockwave, (0, true), (seconds, false))
        .Scale(Shockwave, (0, 0.6f), (seconds, 2.4f, Ease.Out))
        .Fade(Shockwave, (0, 0.7f), (seconds, 0))
        .Event(0, Stage.Celebrate)
        .Event(0, view.PlayHornSound);

    /// <summary>
    /// The flash starts at an alpha of 0.1 for a play and 0.95 for five stars, then falls to 0 with
    /// part.
    /// </summary>
    private void Dazzle(float part) =>
        Flash.Require<Image>().Colour = Colour.White.WithAlpha(part * (0.1f + (0.17f * Stage.Stars)));

    /// <summary>
    /// Sets the end state outright, since Advance can leave Open at any moment with the cover,
    /// flash or shockwave half done.
    /// </summary>
    private Clip Shown() => new Clip("Shown")
        .Scale(Folder, (0, 1))
        .Fade(Cover, (0, 0))
        .Show(Flash, (0, false))
        .Show(Shockwave, (0, false))
        .Event(0.2f, view.EnableTapping);
}
