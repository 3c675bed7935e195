namespace Gridvale.Athletes;

/// <summary>Gives a material property of the renderer on its node a team colour.</summary>
public sealed class TeamColorMaterial : TeamColorTint
{
    private Colour m_colour = Colour.White;

    public string MaterialProperty { get; set; } = Material.ColourName;

    /// <summary>Writes the colour after every frame's animation, so that a clip can move the alpha alone.</summary>
    public bool AlwaysUpdate { get; set; }

    protected override void Apply(Colour colour)
    {
        m_colour = colour;
        if (Node.Get<Renderer>()?.Values is { } values)
        {
            float alpha = values.Has(MaterialProperty) ? values.GetColour(MaterialProperty).A : 1;
            values.SetColour(MaterialProperty, colour.WithAlpha(alpha));
        }
    }

    protected override void OnLateUpdate()
    {
        if (AlwaysUpdate)
        {
            Apply(m_colour);
        }
    }
}
