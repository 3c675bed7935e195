namespace Gridvale.Engine;

/// <summary>A component beside a camera that reworks its picture, in component order, while it is enabled.</summary>
public interface IImageEffect
{
    /// <summary>Must fill the destination, with <see cref="Rendering.Blit"/>.</summary>
    void Process(RenderTexture source, RenderTexture destination);
}
