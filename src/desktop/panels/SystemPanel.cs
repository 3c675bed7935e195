namespace Gridvale.Desktop;

/// <summary>The frames of what a phone's system would draw, over every scene.</summary>
internal static class SystemPanel
{
    private const int c_sortOrder = Layers.Loading + 100;

    /// <summary>A window in the middle of a dimmed screen. The back key does what <paramref name="onBack"/> does.</summary>
    public static Node Open(string name, Func<IEnumerable<Node>> contents, Action? onBack = null) => Cover(
        name,
        root => root.Holding(
            Kit.Block(Theme.Dim),
            Kit.Stack().Panelled().Column(Space.Large, contents()).Padding(Space.Huge)
                .Width(Theme.PopupWidth).At(Anchor.Centre)),
        onBack);

    /// <summary>A layer that keeps the pointer and the back key from the game.</summary>
    public static Node Cover(string name, Action<Node> build, Action? onBack = null) => Layer(name, root =>
    {
        root.Add<Raycaster>();
        root.Add(new BackKeyShield { OnBack = onBack });
        build(root.Holding(Kit.Stack().Blocking()));
    });

    public static Node Layer(string name, Action<Node> build) => new Template(name, root =>
    {
        root.Add<Canvas>().SortOrder = c_sortOrder;
        root.Add<ZTCanvasScaler>();
        build(root);
    }).Instantiate(Scenes.Kept.Root);
}
