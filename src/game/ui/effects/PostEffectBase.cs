/*
 * Gives image effects their shared frame: Process checks that the effect can run, then calls the
 * subclass's Render with a ready material. The check needs a PostEffects component on the node and
 * a shader of the given name. When either is missing, the effect disables itself and the frame is
 * copied across unchanged.
 */
using System.Diagnostics.CodeAnalysis;

namespace Melvon.Graphics;

/// <summary>A camera's image effect. One that cannot run turns itself off and lets the frame through.</summary>
public abstract class PostEffectBase(string shaderName) : Component, IImageEffect
{
    private Material? m_material;

    protected PostEffects PostEffects => Node.Require<PostEffects>();

    private string Name => GetType().Name;

    public void Process(RenderTexture source, RenderTexture destination)
    {
        if (CheckResources())
        {
            Render(source, destination, m_material);
        }
        else
        {
            Rendering.Blit(source, destination);
        }
    }

    /// <summary>
    /// Tells the compiler that the material exists after a true result, which lets Process hand it
    /// to Render.
    /// </summary>
    [MemberNotNullWhen(true, nameof(m_material))]
    public bool CheckResources()
    {
        if (Node.Get<PostEffects>() is null)
        {
            Diagnostics.Warning($"PostEffects component is required for {Name} to work.");
        }
        else if (Shader.Find(shaderName) is { } shader)
        {
            // Made once and kept, so values and keywords that a subclass sets last from frame to
            // frame.
            m_material ??= new Material(shader);
            return true;
        }
        else
        {
            Diagnostics.Info($"Missing shader in {Name}");
        }

        // Both failures above arrive here; success has already returned.
        Enabled = false;
        Diagnostics.Warning(
            $"The image effect {Name} has been disabled as it is not supported on the current platform.");
        return false;
    }

    protected abstract void Render(RenderTexture source, RenderTexture destination, Material material);

    protected override void OnStart() => CheckResources();
}
