namespace Gridvale.App;

/// <summary>Gives every dimming layer of the tutorial the same shade.</summary>
public sealed class UiNufDarkenator : Component
{
    private const float c_alphaValue = 0.8f;

    public List<Graphic> DarkenatorObjects { get; } = [];

    protected override void OnEnable() =>
        DarkenatorObjects.ForEach(graphic => graphic.Colour = Colour.Black.WithAlpha(c_alphaValue));
}
