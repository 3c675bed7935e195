/*
 * Builds the credits popup around an empty scroll view. A CreditsPopulator on that view fills it
 * from the five entry templates made here, then rolls it.
 */
namespace Gridvale.App;

/// <summary>The layout of the rolling credits.</summary>
[Scene("CreditsPopup")]
internal static class CreditsScene
{
    public static void Build(Scene scene)
    {
        var entries = new CreditsData(
            IntroEntry: Entry(() => TitleArt.Wordmark(150)),
            VersionEntry: Entry(() => Kit.Caption().Centred().Height(96)),
            TitleEntry: Entry(() => Kit.Label().Coloured(Theme.Gold).Centred()),
            NameEntry: Entry(() => Kit.Body().Centred()),
            SeperatorEntry: Entry(() => Kit.Gap(Space.Large)));

        var roll = Kit.Scroll(Kit.Column(Space.Tiny));
        // At 0.0018 of the roll a frame, one round takes about 556 frames whatever its length, so
        // longer credits move faster.
        roll.Add(new CreditsPopulator { CreditsData = entries, AutoScrollSpeed = 0.0018f });
        Kit.Popup(scene, "Settings_Credits", height: 1200).Body.Holding(roll);
    }

    private static Template Entry(Func<Node> content) => new("Entry", entry => entry.Column(0, content()));
}
