namespace Gridvale.App;

/// <summary>A volume slider, which greys out while its channel is switched off.</summary>
public sealed class VolumeSlider : Component
{
    private const float c_disabledAlpha = 0.35f;

    public float Value
    {
        get => Slider.Value;
        set => Slider.Value = value;
    }

    public bool Interactable
    {
        get => Slider.Interactable;
        set
        {
            Slider.Interactable = value;
            Node.GetOrAdd<CanvasGroup>().Alpha = value ? 1 : c_disabledAlpha;
        }
    }

    private Slider Slider => Node.Require<Slider>();
}
