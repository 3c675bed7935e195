namespace Gridvale.Engine;

/// <summary>
/// A root canvas as the renderer sees it. It is drawn while it is in <see cref="Rendering.Canvases"/>.
/// </summary>
public interface ICanvasLayer
{
    /// <summary>The camera that draws it after its meshes; null to lie over every camera.</summary>
    Camera? Camera { get; }

    /// <summary>Higher orders are drawn later; equal ones in the order of the list.</summary>
    int SortOrder { get; }

    /// <summary>Whether its camera's solids hide it where they are nearer: true for a canvas in the world.</summary>
    bool IsDepthTested => false;

    /// <summary>Adds its meshes. A canvas in the world ends its matrices with the camera's WorldToTarget.</summary>
    void Fill(DrawList list);
}
