/*
 * Lays out the prestige celebration and times its parts around the moment when the number changes.
 * Build stacks the rows and hands their labels to a UiPrestigeLevelUpManager, and Level makes the
 * animated number, whose clip calls back into that view.
 */
namespace Gridvale.App;

/// <summary>The layout of the celebration of a new prestige level.</summary>
[Scene("PrestigeIncreased")]
internal static class PrestigeIncreasedScene
{
    /// <summary>
    /// The point in the clip at which the number changes. The fans, the rewards and the unlock row
    /// are delayed from it, to 1.1, 1.3 and 1.5. The clip's next key is fixed at 1, so this must
    /// stay below that to keep the keys in order.
    /// </summary>
    private const float c_levelUpTime = 0.9f;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Spotlight, HudRoom.None);
        var view = screen.Add<UiPrestigeLevelUpManager>();
        // Made before the column, since the uniform row takes this image's node as its picture.
        view.UniformUpgradeImage = TeamKit.Logo(140);

        screen.Body.Column(
                Space.Large,
                Kit.Title("Prestige_Title").FontSize(TextSize.Hero).Shadowed().PoppingIn(),
                Kit.Body("Prestige_Subtitle").Coloured(Theme.Quiet).Centred().SpellingIn<SmartTextSlideFadeFX>(0.2f),
                Level(view),
                Kit.Strip(Theme.Blue, Kit.Icon("fans"), Kit.Heading().As(out view.NumFansText)).Height(96).Hug()
                    .PoppingIn(c_levelUpTime + 0.2f),
                Kit.Row(Space.Medium, Reward(out view.PremiumCurrencyText), Reward(out view.SoftCurrencyText))
                    .Evenly().Width(820).PoppingIn(c_levelUpTime + 0.4f),
                Unlock(Kit.Icon("dumbbell", 110), Kit.Body().As(out view.TrainingUpgradeText))
                    .As(out view.TrainingUpgradeObject),
                Unlock(Kit.Icon("stadium", 110), Kit.Body().As(out view.StadiumUpgradeText))
                    .As(out view.StadiumUpgradeObject),
                Unlock(view.UniformUpgradeImage.Node, Kit.Body("Prestige_UniformUnlocked"))
                    .As(out view.UniformUpgradeObject),
                Kit.Gap(Space.Medium),
                Kit.Button("Prestige_Continue", ButtonStyle.Primary, view.OnOkPressed).Width(520))
            .Centred();
    }

    private static Node Level(UiPrestigeLevelUpManager view)
    {
        var paper = Confetti.Burst(out var confetti);
        var number = Kit.Title().FontSize(240).Shadowed().As(out view.PrestigeLevelText);
        // The number shrinks to 0.7 by c_levelUpTime, where the view swaps the old level for the
        // new one, then jumps to 1.35 and settles at 1. The confetti and the sound share that
        // moment, so the change and the burst land together.
        number.Playing(new Clip("LevelUp")
            .Scale(number, (0.3f, 1), (c_levelUpTime, 0.7f, Ease.In), (1, 1.35f, Ease.Out), (1.5f, 1, Ease.Spring))
            .Event(c_levelUpTime, view.OnPrestigeAnimationEnds)
            .Event(c_levelUpTime, confetti.Play)
            .Sound(c_levelUpTime, SFXAudioKey.UI_Prestige_LevelUpCelebration));
        return Kit.Stack(
                Kit.Rays(Theme.Gold.WithAlpha(0.3f), 900),
                Kit.Glow(Theme.Gold.WithAlpha(0.35f), 640),
                paper,
                number)
            .Height(480);
    }

    private static Node Reward(out SmartText amount) => Kit.Panel(Kit.Heading().Centred().As(out amount));

    /// <summary>
    /// The three unlock rows share one delay because the view leaves at most one of them active.
    /// </summary>
    private static Node Unlock(Node picture, Node text) => Kit.Row(
            Space.Medium, picture, Kit.Column(4, Kit.Label("Prestige_Unlocked").Coloured(Theme.Gold), text).Flex())
        .Padding(Space.Medium).Panelled().Width(820).PoppingIn(c_levelUpTime + 0.6f);
}
