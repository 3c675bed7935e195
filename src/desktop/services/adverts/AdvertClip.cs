/*
 * Builds the advert around one Clip timeline that drives the scene, the words and the countdown
 * together. Play makes the clip first and hands it to Action, Words and Countdown, which build
 * their nodes and add their tracks to it; only then does it start the clip on the root. The clip's
 * end and the close button both lead to End, with true and false.
 */
namespace Gridvale.Desktop;

/// <summary>An advert in three beats: a player is down, the sponsor's product drops in, and he dances.</summary>
internal static class AdvertClip
{
    private const int c_seconds = 6;
    /// <summary>
    /// Seconds from the start of the clip. The product's turn in Action has keys at c_landing,
    /// c_slogan, 4.6 and c_seconds, so changed times should keep that order.
    /// </summary>
    private const float c_landing = 1.9f;
    private const float c_cheer = 2.3f;
    private const float c_slogan = 3.3f;
    private const int c_actor = 18;

    /// <param name="onEnd">Told whether it was watched to the end.</param>
    public static void Play(string sponsor, string audience, Action<bool> onEnd) => SystemPanel.Cover("Advert", root =>
    {
        var clip = new Clip("Advert", c_seconds).AtEnd(() => End(watched: true));
        root.Holding(
            Kit.Backdrop(Backdrop.Stadium),
            Action(sponsor, clip),
            Words(sponsor, audience, clip),
            Countdown(clip, () => End(watched: false)).DockTop(96, new Edges(Space.Margin, Space.Margin, Space.Margin)));
        root.Playing(clip);

        void End(bool watched)
        {
            // Destroyed before the callback, so the advert goes even if onEnd throws.
            root.Destroy();
            onEnd(watched);
        }
    });

    private static Node Action(string sponsor, Clip clip)
    {
        var actor = AthleteKit.Model(Poses.LoseSlump);
        var scene = Kit.Stack(
            Kit.Stack(Kit.Rays(Theme.Gold.WithAlpha(0.45f), 1200)).Sized(0).At(Anchor.Centre, 250, 0).As(out var rays),
            AthleteKit.Stage(Framing.Full, actor.Standing(0, turn: -14)).Sized(700, 1000).At(Anchor.Centre, -220, -60),
            Kit.Picture($"adverts/{sponsor.ToLowerInvariant()}").Sized(480).At(Anchor.Centre, 250, 0).As(out var product),
            Confetti.Burst(out var confetti).At(Anchor.Centre, 250, 0));
        // The product moves from 1700 at 1.55 s to -60 at 1.9 s, past its resting place, and
        // springs back to 0 by 2.4 s. Rays and confetti share the landing time so that they go off
        // on impact.
        clip.Event(0, () => AppManager.AthleteFactory.SetupTeamAthlete(AthleteInstance.Create(c_actor)!, actor))
            .MoveY(product, (c_landing - 0.35f, 1700), (c_landing, -60, Ease.In), (c_landing + 0.5f, 0, Ease.Spring))
            .Turn(product, (c_landing, -14), (c_slogan, 8, Ease.InOut), (4.6f, -8, Ease.InOut), (c_seconds, 8, Ease.InOut))
            .Show(rays, (0, false), (c_landing, true))
            .Event(c_landing, confetti.Play)
            .Event(c_cheer, () => Strike(Poses.WinCheer))
            .Event(c_slogan, () => Strike(Poses.Dance));
        return scene;

        void Strike(string pose) => actor.Require<Animator>().Play(pose, fade: Theme.Ease);
    }

    private static Node Words(string sponsor, string audience, Clip clip)
    {
        var words = Kit.Stack(
            Headline($"Advert_{sponsor}_Problem").As(out var problem),
            Headline($"Advert_{sponsor}_Name").Coloured(Theme.Gold).As(out var name),
            Kit.Column(
                    Space.Medium,
                    Kit.Strip(Theme.Gold, Kit.Heading($"Advert_{sponsor}_Slogan").Coloured(Theme.Night)).Height(110).Hug(),
                    Kit.Body().Verbatim().Centred().Shadowed().Saying(Texts.Get("Advert_Sponsor", audience)))
                .Width(1000).At(Anchor.Centre, 0, -700).PoppingIn().As(out var slogan));
        // Problem and name occupy the same spot, so one hides at the moment the other shows.
        clip.Show(problem, (0, true), (c_landing, false))
            .Show(name, (0, false), (c_landing, true))
            .Show(slogan, (0, false), (c_slogan, true));
        return words;

        static Node Headline(string key) =>
            Kit.Title(key).FontSize(TextSize.Hero).Wrapping().Shadowed().Sized(1000, 300).At(Anchor.Centre, 0, 600).PoppingIn();
    }

    private static Node Countdown(Clip clip, Action onClose)
    {
        var row = Kit.Row(
            Space.Medium,
            Kit.Chip("Advert_Label", Theme.Raised),
            Kit.Bar().Flex().As(out ProgressBarPopulator bar),
            Kit.Label().Shadowed().Width(250).As(out SmartText remaining),
            Kit.RoundButton("close", onClose, 84).Named("CloseAdvert"));
        clip.Number(bar.PopulatePercentage, (0, 0), (c_seconds, 1));
        // Events at seconds 0 to 5 show 6 down to 1; 0 never appears, because the clip ends at
        // second 6. Each pass has its own second, so the delayed actions keep their own values.
        foreach (int second in Enumerable.Range(0, c_seconds))
        {
            clip.Event(second, () => remaining.Text = Texts.Get("Advert_Countdown", c_seconds - second));
        }

        return row;
    }
}
