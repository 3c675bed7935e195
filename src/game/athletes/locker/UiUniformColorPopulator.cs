namespace Gridvale.Athletes;

/// <summary>A palette to choose, shown as its two main colours.</summary>
public sealed class UiUniformColorPopulator : UiUniformEntry
{
    public Image Color1 = null!;
    public Image Color2 = null!;

    public void Populate(int index, Colour color1, Colour color2) =>
        (Index, Color1.Colour, Color2.Colour) = (index, color1, color2);
}
