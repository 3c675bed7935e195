/*
 * Loads the gallery pages one after another and snaps each under its own name. Visit does the
 * registering, loading and snapping, while ImageEffects stays on one scene and changes the effect
 * on its camera.
 */
namespace Gridvale.Harness;

/// <summary>The tour's stops at the kit and at the image effects.</summary>
internal static class KitLegs
{
    [TourLeg("Kit", ForDevelopers = true)]
    public static void KitParts(Player player)
    {
        player.StartAtTitle();
        Visit(player, "Kit", KitGallery.Controls);
        Visit(player, "Kit-icons", KitGallery.Icons);
        Visit(player, "Kit-list", KitGallery.List);
        player.Wheel(-8);
        player.Snap("Kit-list-scrolled");
        Visit(player, "Kit-stadium", KitGallery.Stadium);
        // Loaded on top, so the stadium page stays behind the popup.
        Visit(player, "Kit-popup", KitGallery.Popup, onTop: true);
    }

    [TourLeg("Effects")]
    public static void ImageEffects(Player player)
    {
        player.StartAtTitle();
        Visit(player, "Effects-before", EffectGallery.Build);
        var camera = Scenes.Active.Root.Find("Camera")!;
        foreach (var (name, add) in EffectGallery.Effects.Concat(EffectGallery.ToneCurves))
        {
            var effect = add(camera);
            player.Snap($"Effects-{name}");
            // Taken off again before the next is added, so that each picture shows one effect by
            // itself.
            effect.Remove();
        }
    }

    private static void Visit(Player player, string name, Action<Scene> build, bool onTop = false)
    {
        Scenes.Register(name, build);
        Scenes.Load(name, onTop);
        player.Snap(name);
    }
}
