/*
 * Builds the screen on which the user picks a rival, and hands its nodes to UiChallengeRivals,
 * which fills them when it starts. Row makes the user's row and the rivals' alike, writing each
 * node into the fields of a UiChallengerPopulator. A press on a rival or on back reaches the view,
 * which triggers the Exit clip built here; the end of that clip calls the view again to change the
 * scene.
 */
namespace Gridvale.Competitions;

/// <summary>The layout of the rivals for a tournament match: the user's attack poses above, the offers below.</summary>
[Scene("ChallengeRivals")]
internal static class ChallengeRivalsScene
{
    /// <summary>
    /// Also sets the height of the rivals' block: three rows would take 3 * 230 plus the two gaps
    /// between them, which is why one gap is subtracted there.
    /// </summary>
    private const float c_rowHeight = 230;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Night, HudRoom.None);
        var view = screen.Add<UiChallengeRivals>();
        // Neither button is pressed by the user directly: the view presses one of them from code
        // once the screen has faded out.
        view.MatchChangeSceneButton = screen.Root.Add(new UiChangeSceneButton { TargetScene = "Prematch" });
        view.BackButton = screen.Root.Add<UiBackButton>();

        var rivals = Kit.Column(
            Space.Small,
            Enumerable.Range(0, MultiplayerManager.MaxSlots).Select(index =>
            {
                // Adding to view.Challengers is a side effect of walking this lazy sequence, so it
                // must be walked once. The order of adding matters, as the view matches rows to
                // offers by index.
                var row = new UiChallengerPopulator();
                view.Challengers.Add(row);
                return Row(row, isUser: false).OnClick(() => view.ChallengeRivalPressed(row))
                    .Named($"Rival{index + 1}");
            }));
        var user = view.UserChallenger = new UiChallengerPopulator();
        var content = Kit.Column(
            Space.Medium,
            Kit.Header("ChallengeRivals_Title", view.OnBackPressed),
            Kit.Stack(
                    Kit.Glow(Theme.Blue.WithAlpha(0.5f), 900),
                    SquadKit.Poses(view.TeamPoses, new Framing(1.35f, 1.75f), Poses.TeamAttack))
                .Flex().Clipping(),
            Row(user, isUser: true).Named("You"),
            Kit.Chip("Prematch_Versus", Theme.Bad).Hug().Centred(),
            Kit.Stack(rivals).Height((MultiplayerManager.MaxSlots * (c_rowHeight + Space.Small)) - Space.Small));
        screen.Body.Holding(content.Fill(new Edges(Space.Margin, Space.Margin, Space.Small, Space.Large)));

        var animator = screen.Root.Add<Animator>();
        animator.State(new Clip("In")
                .Fade(rivals, (0, 0), (0.25f, 1))
                .MoveX(rivals, (0, 400), (0.3f, 0, Ease.Out)))
            .Then("Shown");
        animator.State(new Clip("Shown"));
        // The callback at the end is what leaves the screen; without it a press would fade the
        // content and go nowhere.
        animator.Triggered(new Clip("Exit")
                .Fade(content, (0, 1), (Theme.Ease, 0))
                .AtEnd(view.OnScreenOutAnimationFinished))
            .Then("Gone");
        animator.State(new Clip("Gone"));
    }

    private static Node Row(UiChallengerPopulator row, bool isUser)
    {
        // Hidden until an offer with an alliance name is populated. The overload that fills the
        // user's row does not touch it.
        var alliance = Kit.Row(
                Space.Tiny,
                AllianceKit.Logo(30).As(out row.AllianceLogo),
                Kit.Caption().Verbatim().As(out row.AllianceNameText))
            .Hug().Hidden().As(out row.AllianceParent);
        var details = isUser
            ? Kit.Row(Space.Medium, Kit.Caption("ChallengeRivals_You"), alliance).Hug()
            : Kit.Row(
                Space.Medium,
                Kit.Label().FontSize(TextSize.Body).As(out row.PrestigeLevel),
                Kit.Label().FontSize(TextSize.Body).As(out row.TeamRatingText),
                alliance).Hug();
        // The user's row leaves row.Helmet null and puts a UiUserHelmetPopulator on the helmet's
        // node instead.
        var helmet = isUser ? TeamKit.Helmet(130) : (row.Helmet = TeamKit.Helmet(130, facesLeft: true));
        if (isUser)
        {
            helmet.Node.With<UiUserHelmetPopulator>();
        }

        // The rank label serves as both RankText and RankedParent, and shares its place with the
        // unranked caption, so Populate must show one and hide the other.
        var node = Kit.Row(
                Space.Medium,
                helmet.Node,
                Kit.Column(
                    Space.Tiny,
                    Kit.Row(
                        Space.Tiny,
                        Kit.Label().Verbatim().As(out row.TeamNameText),
                        Kit.Icon("vip", 44).As(out row.VipBadge)).Hug(),
                    details).Centred().Flex(),
                Kit.Column(
                    -4,
                    Kit.Stack(
                        Kit.Heading().Verbatim().Align(Anchor.Right).As(out row.RankText).As(out row.RankedParent),
                        Kit.Caption("ChallengeRivals_Unranked").Align(Anchor.Right).Hidden().As(out row.UnrankedParent))
                        .Height(66),
                    Kit.Label().Coloured(Theme.Good).Align(Anchor.Right).As(out row.RewardText)).Width(220))
            .Padding(Space.Medium, Space.Small).Height(isUser ? 170 : c_rowHeight)
            .Panelled(isUser ? Theme.Raised : Theme.Panel, isUser ? Theme.Gold : Theme.Line);
        // The user's row has no reward, prestige or rating to show. The last two fields borrow the
        // hidden reward label, so that they are not null and text written to them stays unseen.
        if (isUser)
        {
            row.RewardText.Node.Hide();
            row.PrestigeLevel = row.TeamRatingText = row.RewardText;
        }

        return node.Carrying(row);
    }
}
