namespace Melvon.UI;

/// <summary>The fade sweep, with each character sliding into its place and out of it.</summary>
public sealed class SmartTextSlideFadeFX : SmartTextFadeFX
{
    public SmartTextSlideFadeFX()
        : base("text-slide-fade") => SlideGap = 20;

    public float SlideGap
    {
        get => Material.GetFloat("_slideGap");
        set => Material.SetFloat("_slideGap", value);
    }
}
