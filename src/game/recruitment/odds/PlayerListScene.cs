/*
 * Lays out the athlete list as three levels: the popup, a column for each bucket, and a line for
 * each athlete. Each level gives its populator the template and parent for the next, and the
 * populators instantiate them once the data is known.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the popup that lists a pack's athletes.</summary>
[Scene("TalentSearchPlayersPopup")]
internal static class PlayerListScene
{
    private static readonly Template s_athlete = new("Athlete", BuildAthlete);

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "TalentPopup_Players_Title", height: 1560);
        var view = popup.Add<UiGachaPackStepPlayerListManager>();
        view.PlayerListPrefab = new Template("Bucket", BuildBucket);
        popup.Body.Holding(Kit.Scroll(Kit.Column(Space.Large).As(out view.PlayerListsParent)));
    }

    private static void BuildBucket(Node root)
    {
        // The bucket's own root is the parent of its athlete lines, so they join the column that
        // starts with the title.
        var bucket = root.Add(new UiGachaBucketPlayerListPopulator { Parent = root, ElementPrefab = s_athlete });
        root.Column(6, Kit.Label().Coloured(Theme.Gold).Height(64).As(out bucket.TitleText));
    }

    private static void BuildAthlete(Node root)
    {
        var line = root.Add<UiGachaBucketPlayerItemPopulator>();
        root.Height(64).Panelled(Theme.Raised, Colour.Clear).OnClick(line.OnClicked).Holding(
            Kit.Caption().FontSize(TextSize.Body).Coloured(Theme.Text).Fill(new Edges(Space.Medium, 64))
                .As(out line.PlayerText),
            Kit.Icon("next", 32, Theme.Quiet).At(Anchor.Right, -Space.Medium));
    }
}
