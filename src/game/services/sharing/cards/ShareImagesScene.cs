namespace Gridvale.Services;

/// <summary>The sheet that a card is laid out on, and the camera that draws it into a texture.</summary>
[Scene(ShareImages.RenderScene)]
internal static class ShareImagesScene
{
    public static void Build(Scene scene)
    {
        // Nothing shows, but the screen below must not be used while its picture is taken.
        var view = Kit.Canvas(scene.Add("Canvas"), Layers.Popup - 1, RaycastLayer.Fullscreen)
            .Holding(Kit.Stack().Blocking()).Add<ShareImages>();

        view.RenderCamera = scene.Add("Camera").Add(new Camera { Enabled = false, LayerMask = 0, Background = Theme.Night });
        view.Sheet = scene.Add("Sheet").Hidden();
        view.Sheet.Add(new Canvas { Camera = view.RenderCamera });
        view.Sheet.Add(new CanvasScaler { ReferenceSize = ShareImages.CardSize });
    }
}
