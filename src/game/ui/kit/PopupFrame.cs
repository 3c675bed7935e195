namespace Gridvale.Ui;

/// <summary>A popup as the kit has begun it. Its root has the animator with "Exit" and "FadeToBlack".</summary>
/// <param name="Window">What eases in and out.</param>
public sealed record PopupFrame(Node Root, Node Body, Node Window, UiBackAfterAnimation Back) : ScreenFrame(Root, Body)
{
    /// <summary>The label of the title bar; a takeover has none.</summary>
    public Node Title { get; init; } = null!;

    public Node? CloseButton { get; init; }

    public Animator Animator => Root.Require<Animator>();

    /// <summary>Plays the popup out and then goes back.</summary>
    public void Close() => Back.OnBackButtonPressed();
}
