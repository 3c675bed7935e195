/*
 * Checks that a released temporary render texture serves the next request of the same size, depth
 * and samples, and is disposed once another scene has loaded.
 */
namespace Gridvale.Engine.Tests;

public sealed class RenderTextureTests : EngineFixture
{
    [Fact]
    public void SparesServeTheirScreenAndAreFreedWhenTheNextLoads()
    {
        Scenes.Register("Next", _ => { });
        var lent = RenderTexture.GetTemporary(36, 12, depthBits: 24, samples: 4);
        RenderTexture.ReleaseTemporary(lent);

        Assert.Same(lent, RenderTexture.GetTemporary(36, 12, depthBits: 24, samples: 4));
        Assert.NotSame(lent, RenderTexture.GetTemporary(36, 12, depthBits: 24));
        // Given back a second time, because only a spare, not a texture on loan, is under test
        // here.
        RenderTexture.ReleaseTemporary(lent);

        Scenes.Load("Next");
        Step();

        Assert.True(lent.IsDisposed);
        Assert.NotSame(lent, RenderTexture.GetTemporary(36, 12, depthBits: 24, samples: 4));
    }
}
