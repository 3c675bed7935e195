/*
 * Counts the draw calls of successive frames to see when a camera with DrawsOnlyChanges set
 * renders into its texture again. Each test sets up a scene, calls NewTargetCamera, and lets
 * FrameDraws show one frame that draws, before it makes changes and counts again. The theory takes
 * its changes by name from a table, while the skinned mesh tests move bones and read the texture
 * back.
 */
namespace Gridvale.Engine.Tests;

/// <summary>A camera that draws into a texture only when what it sees has visibly changed.</summary>
public sealed class DrawsOnlyChangesTests : PixelFixture
{
    // The camera's target is 100 pixels across two units: a pixel is 0.02 of a unit.
    private static readonly Dictionary<string, Action<MeshRenderer>> s_changes = new()
    {
        ["nothing"] = _ => { },
        ["a tenth of a pixel's move"] = quad => quad.Node.LocalPosition = new Vector3(0.002f, 0, 0),
        ["a pixel's move"] = quad => quad.Node.LocalPosition = new Vector3(0.02f, 0, 0),
        ["a small turn"] = quad => quad.Node.LocalAngles = new Vector3(0, 0, 5),
        ["the colour it had"] = quad => quad.Values.SetColour(Material.ColourName, Red),
        ["a thousandth less red"] = quad => quad.Values.SetColour(Material.ColourName, new Colour(0.999f, 0, 0)),
        ["a new colour"] = quad => quad.Values.SetColour(Material.ColourName, Green),
        ["a new material"] = quad => quad.Material = Material.Solid(Shader.Unlit),
        ["a newcomer"] = _ => NewQuad(Blue, Vector3.One),
        ["a light"] = _ => new Node("Light").Add<Light>(),
        ["an effect in its world"] = quad => quad.Node.AddChild("Ball").Add<Trail>(),
        ["an image effect"] = _ => Camera.Main!.Node.Add<PassThrough>(),
    };

    private readonly RenderTexture m_target = new(100, 100);

    /// <summary>The change, whether the next frame draws, and whether every frame after it does.</summary>
    public static TheoryData<string, bool, bool> Changes => new()
    {
        { "nothing", false, false },
        { "a tenth of a pixel's move", false, false },
        { "a pixel's move", true, false },
        { "a small turn", true, false },
        { "the colour it had", false, false },
        { "a thousandth less red", false, false },
        { "a new colour", true, false },
        { "a new material", true, false },
        { "a newcomer", true, false },
        { "a light", true, false },
        { "an effect in its world", true, true },
        { "an image effect", true, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ItDrawsAgainOnlyForAVisibleChange(string change, bool drawsAgain, bool keepsDrawing)
    {
        var quad = NewQuad(Red, Vector3.Zero);
        NewTargetCamera();
        Assert.Equal(1, FrameDraws());
        // A still second frame must draw nothing, or a draw after the change could be left over
        // from the setup.
        Assert.Equal(0, FrameDraws());

        // Changes and s_changes must use the same names, as one missing from the table throws
        // here.
        s_changes[change](quad);

        Assert.Equal(drawsAgain, FrameDraws() > 0);
        // One frame on, a single change has been absorbed, while a trail or an image effect goes
        // on forcing a draw.
        Assert.Equal(keepsDrawing, FrameDraws() > 0);
    }

    [Fact]
    public void AMovedBoneRedrawsAndThePictureKeepsBetweenDrawsTillTheMeshIsGone()
    {
        var mesh = Mesh.Quad();
        // With every vertex bound to bone 0 and an identity bind pose, the mesh follows the bone
        // alone; the skin's own node never moves.
        mesh.BoneWeights = [.. mesh.Positions.Select(_ => BoneWeight.Of(0))];
        mesh.BindPoses = [Matrix4x4.Identity];
        var skin = new Node("Skin").Add(new SkinnedMeshRenderer { Mesh = mesh });
        skin.Material = Material.Solid(Shader.Unlit);
        skin.Bones = [new Node("Bone")];
        NewTargetCamera();
        Assert.Equal(1, FrameDraws());
        Assert.Equal(0, FrameDraws());
        // The last frame drew nothing, so these pixels were kept from the one before.
        Expect(m_target.ReadPixels(), (50, 50, Colour.White), (10, 10, Colour.Clear));

        skin.Bones[0].LocalPosition = new Vector3(0.5f, 0.5f, 0);

        Assert.Equal(1, FrameDraws());
        // Half a unit is 25 pixels, so the quad's centre goes from (50, 50) to (75, 75). The clear
        // point at (30, 30) shows that the old picture was wiped first.
        Expect(m_target.ReadPixels(), (80, 80, Colour.White), (30, 30, Colour.Clear));

        // Once its only mesh is disabled, the camera must still clear the texture, though there is
        // nothing to draw.
        skin.Enabled = false;
        Capture();
        Expect(m_target.ReadPixels(), (80, 80, Colour.Clear));
    }

    [Fact]
    public void PartsThatShareBonesRedrawForTheirMoveAndAPartGivenBonesOfItsOwnIsFollowedByThem()
    {
        var shared = new Node("Bone");
        var (top, bottom) = (NewPart(0.25f, [shared]), NewPart(-0.25f, [shared]));
        NewTargetCamera();
        Assert.Equal(2, FrameDraws());

        // A pixel is 0.02 of a unit.
        var moves = new (Action Move, bool DrawsAgain)[]
        {
            (() => shared.LocalPosition = new Vector3(0.002f, 0, 0), false),
            (() => shared.LocalPosition = new Vector3(0.022f, 0, 0), true),
            (() => bottom.Bones = [new Node("Own bone") { LocalPosition = shared.LocalPosition }], false),
            (() => bottom.Bones[0].LocalPosition = new Vector3(0.022f, 0.02f, 0), true),
            (() => shared.LocalPosition = new Vector3(0.022f, 0.002f, 0), false),
            (() => top.Bones = bottom.Bones, true),
        };
        // Each move is judged against the last drawn picture, so their order matters. 0.002 is a
        // tenth of a pixel and 0.022 just over one. The bottom part's own bone starts where the
        // shared one is, so the swap shows nothing until that bone rises by 0.02, a whole pixel.
        // The shared bone then moves only the top part, by a tenth. Taking the bottom's bones
        // lifts the top by a pixel, which draws.
        foreach (var (index, (move, drawsAgain)) in moves.Index())
        {
            move();
            // The message says what did happen, hence the opposite of what was expected.
            Assert.True(drawsAgain == FrameDraws() > 0, $"Move {index} drew {(drawsAgain ? "nothing" : "again")}.");
        }
    }

    private static SkinnedMeshRenderer NewPart(float y, Node[] bones)
    {
        var mesh = Mesh.Quad(0.4f, 0.4f);
        mesh.BoneWeights = [.. mesh.Positions.Select(_ => BoneWeight.Of(0))];
        // The bind pose shifts the part from its bone by y. Parts 0.4 high at 0.25 and -0.25 can
        // thus share a bone without overlapping.
        mesh.BindPoses = [Matrix4x4.CreateTranslation(0, y, 0)];
        var part = new Node("Part").Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = bones });
        part.Material = Material.Solid(Shader.Unlit);
        return part;
    }

    private void NewTargetCamera()
    {
        var camera = NewCamera();
        // The tag lets Camera.Main find this camera, which the image effect change relies on.
        camera.Node.Tag = Camera.MainTag;
        (camera.Target, camera.DrawsOnlyChanges) = (m_target, true);
    }

    private int FrameDraws()
    {
        Capture();
        return Rendering.DrawCalls;
    }

    /// <summary>
    /// Copies the picture unaltered, so any redraw comes from the effect's presence and not from a
    /// difference in pixels.
    /// </summary>
    private sealed class PassThrough : Component, IImageEffect
    {
        public void Process(RenderTexture source, RenderTexture destination) => Rendering.Blit(source, destination);
    }
}
