namespace Gridvale.Athletes;

/// <summary>While it is active, athletes that are dressed take their key light from the light on this node.</summary>
public sealed class WrapLight : Component
{
    private Light Light => Node.Require<Light>();

    protected override void OnEnable()
    {
        Light.LayerMask = 0;
        AppManager.AthleteFactory.WrapLight = Light;
    }

    protected override void OnDisable()
    {
        if (AppManager.Exists && AppManager.AthleteFactory is { } factory && factory.WrapLight == Light)
        {
            factory.WrapLight = null;
        }
    }
}
