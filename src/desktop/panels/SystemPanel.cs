namespace Gridvale.Desktop;

/// <summary>The frame of what a phone's system would draw: above every scene, and blocking all that is under it.</summary>
internal static class SystemPanel
{
    private const int c_sortOrder = Layers.Loading + 100;

    public static Node Open(string name, Func<IEnumerable<Node>> contents) => new Template(name, root =>
    {
        root.Add<Canvas>().SortOrder = c_sortOrder;
        root.Add<ZTCanvasScaler>();
        root.Add<Raycaster>();
        root.Holding(
            Kit.Block(Theme.Dim).Blocking(),
            Kit.Stack().Panelled().Column(Space.Large, contents()).Padding(Space.Huge)
                .Width(Theme.PopupWidth).At(Anchor.Centre));
    }).Instantiate(Scenes.Kept.Root);
}
