/*
 * Lays out the error popup and ties its parts to an ErrorPopupManager, which decides what is
 * shown. A press on either choice goes to the manager, which starts the closing animation, and the
 * end of that animation comes back to the manager to run the chosen action.
 */
namespace Gridvale.App;

/// <summary>The layout of the popup that every error and every plain question is shown in.</summary>
[Scene(ErrorPopupManager.SceneName)]
internal static class ErrorPopupScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, closable: false, width: 880);
        popup.Root.Require<Canvas>().SortOrder = Layers.Error;
        var view = popup.Add<ErrorPopupManager>();
        view.BackAnimation = popup.Back;
        // The chosen action runs off this event, so without it a press would close the popup and
        // do nothing more.
        popup.Back.OnAnimationFinshed += view.CloseAnimFinished;
        popup.Title.As(out view.TitleText);

        popup.Body.Column(
            Space.Large,
            Kit.Icon("no_wifi", 144, Theme.Quiet).As(out view.NoWifiSymbol),
            Kit.Body().FontSize(TextSize.Label).Centred().As(out view.DescriptionText),
            Kit.Row(
                Space.Large,
                Kit.Caption().As(out view.ErrorCodeText),
                Kit.Caption().Faded(0.6f).As(out view.QorbitText))
                .FontSize(TextSize.Tiny).Centred(),
            Kit.Buttons(
                Kit.Button("ErrorPopup_Quit", ButtonStyle.Secondary, Host.RequestQuit).Named("QuitGame")
                    .As(out view.QuitButton),
                Choice("Button02", view.OnButton02Pressed).As(out view.Button02),
                Choice("Button01", view.OnButton01Pressed).As(out view.Button01)));
    }

    private static Node Choice(string name, Action onPressed)
    {
        // The component is created before its node, because the As calls write the node's label
        // and plate into its fields.
        var button = new ErrorPopupButton();
        var node = Kit.Button(null, ButtonStyle.Secondary, onPressed).As(out button.Caption).As(out button.Background);
        return node.Named(name).Add(button).Node;
    }
}
