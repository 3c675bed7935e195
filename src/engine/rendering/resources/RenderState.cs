namespace Gridvale.Engine;

/// <summary>How a shader's colour meets what is already drawn.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
    Multiply,

    /// <summary>Leaves the colours alone: for shapes that only write depth or stencil.</summary>
    Invisible,
}

/// <summary>Which faces are left out. A face is a front when its corners run clockwise for the viewer.</summary>
public enum CullMode
{
    None,
    Back,
    Front,
}

/// <summary>What a material does with its stencil id.</summary>
public enum StencilMode
{
    Off,

    /// <summary>Stamps the id on every pixel drawn.</summary>
    Write,

    /// <summary>Draws only where the id has been stamped.</summary>
    Inside,

    /// <summary>Draws only where it has not.</summary>
    Outside,
}
