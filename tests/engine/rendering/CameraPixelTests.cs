namespace Gridvale.Engine.Tests;

public sealed class CameraPixelTests : PixelFixture
{
    [Fact]
    public void NearerSolidsHideFartherOnesAndBackFacesAndOtherLayersAreLeftOut()
    {
        NewCamera().LayerMask = 1;
        NewQuad(Red, new Vector3(0.5f, 0.5f, 0));
        NewQuad(Green, new Vector3(0, 0, 1), side: 2).Material!.Order = 1;
        NewQuad(Blue, new Vector3(-0.5f, 0.5f, 0)).Node.LocalAngles = new Vector3(0, 180, 0);
        NewQuad(Blue, new Vector3(0.5f, -0.5f, 0)).Node.Layer = 3;

        Expect(Capture(), (120, 120, Red), (80, 120, Green), (120, 80, Green), (20, 20, Colour.Black));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ARenderTextureKeepsAlphaAndShowsUprightInAWidget(int samples)
    {
        var portrait = new RenderTexture(100, 100, samples: samples);
        var camera = NewCamera();
        camera.Enabled = false;
        camera.Target = portrait;
        NewQuad(Red, new Vector3(0.5f, 0.5f, 0));
        NewQuad(Green.WithAlpha(0.5f), new Vector3(-0.5f, -0.5f, 0)).Material!.Blend = BlendMode.Alpha;
        var canvas = NewCanvas();
        Box(canvas, 0, 0, 200, 200).Add<Image>().Colour = Blue;
        Box(canvas, 0, 0, 200, 200).Add<RawImage>().Source = portrait;

        camera.Render();

        Expect(Capture(), (150, 150, Red), (50, 150, Blue), (50, 50, new Colour(0, 0.5f, 0.5f)));
        Expect(
            Texture.Decode(portrait.ReadPixels().EncodePng())!,
            (75, 75, Red),
            (25, 75, Colour.Clear),
            (25, 25, Green.WithAlpha(0.5f)));
    }

    [Fact]
    public void BonesAndBlendShapesMoveOnlyTheirOwnVertices()
    {
        NewCamera();
        var mesh = Mesh.Quad();
        mesh.BoneWeights = [BoneWeight.Of(0), BoneWeight.Of(0), BoneWeight.Of(1), BoneWeight.Of(1)];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-0.5f, 0, 0)];
        mesh.BlendShapes.Add(new BlendShape("Tall", [default, Vector3.UnitY, Vector3.UnitY, default]));
        var skin = new Node("Skin").Add(new SkinnedMeshRenderer { Mesh = mesh });
        skin.Material = Material.Solid(Shader.Unlit);
        skin.Bones = [new Node("Still"), new Node("Arm") { LocalPosition = new Vector3(0.5f, 0, 0) }];
        Expect(Capture(), (145, 145, Colour.White), (155, 100, Colour.Black), (100, 155, Colour.Black));

        skin.Bones[1].LocalPosition = new Vector3(0.8f, 0, 0);
        skin.SetBlendShapeWeight(mesh.FindBlendShape("Tall"), 25);

        Expect(
            Capture(),
            (175, 170, Colour.White),
            (185, 100, Colour.Black),
            (100, 180, Colour.Black),
            (45, 100, Colour.Black));
    }

    /// <param name="level">
    /// Drawn at 200, 100 and 50 pixels to the unit, scaled by the camera's detail; the lighter meshes take over below
    /// 150 and 75.
    /// </param>
    [Fact]
    public void APictureDrawnAfterTheDisplayShowsTwoFramesLateWhileItGoesOnAndAtOnceAfterABreakOrInAPictureTaken()
    {
        var picture = new RenderTexture(100, 100);
        var camera = NewCamera();
        (camera.Target, camera.DrawsAfterDisplay, camera.DrawsOnlyChanges) = (picture, true, true);
        var quad = NewQuad(Red, Vector3.Zero, side: 2);
        Box(NewCanvas(), 0, 0, 200, 200).Add<RawImage>().Source = picture;
        void Paint(Colour colour) => quad.Values.SetColour(Material.ColourName, colour);

        // The first frame has no picture to show but the one it draws. From then on each lays the one drawn the frame
        // before last, and once nothing changes, the last one drawn shows by the frame after next and stays.
        var white = Colour.White;
        Colour[] painted = [Red, Green, Blue, white, white, white, white];
        Colour[] shown = [Red, Red, Red, Green, Blue, white, white];
        for (int frame = 0; frame < painted.Length; frame++)
        {
            Paint(painted[frame]);
            Expect(ShownFrame(), (100, 100, shown[frame]));
        }

        // Off for a frame, it comes back with a picture of now, and what it drew ahead before goes with it.
        Paint(Red);
        ShownFrame();
        var ahead = camera.DrawnAhead;
        camera.Enabled = false;
        Assert.True(ahead.IsDisposed, "What it drew ahead outlived it.");
        ShownFrame();
        Paint(Blue);
        camera.Enabled = true;
        Expect(ShownFrame(), (100, 100, Blue));
        Expect(ShownFrame(), (100, 100, Blue));

        // A picture taken shows now, and no picture drawn ahead of it shows after it.
        Paint(Green);
        ShownFrame();
        Paint(Red);
        Expect(Capture(), (100, 100, Red));
        Expect(ShownFrame(), (100, 100, Red));
        Expect(ShownFrame(), (100, 100, Red));
    }

    [Fact]
    public void ATextureDrawnAheadSharesItsTargetsDepthWhichLastsTillBothAreGone()
    {
        var camera = NewCamera();
        camera.Enabled = false;
        NewQuad(Red, new Vector3(0.5f, 0.5f, 0));
        NewQuad(Green, new Vector3(0, 0, 1), side: 2).Material!.Order = 1;
        var target = new RenderTexture(100, 100);
        var ahead = new RenderTexture(100, 100) { SharesDepthWith = target };
        foreach (var into in new[] { target, ahead })
        {
            camera.Target = into;
            camera.Render();
        }

        var (first, second) = ((GlTarget)target.Gpu!, (GlTarget)ahead.Gpu!);
        Assert.Same(first.Depth, second.Depth);
        Assert.Equal(2, second.DepthUsers);

        // The device lets go of what was disposed as the next frame begins.
        target.Dispose();
        Rendering.Painter!.Device.BeginFrame();
        Assert.Equal(1, second.DepthUsers);
        camera.Render();
        Expect(ahead.ReadPixels(), (60, 60, Red), (40, 60, Green), (60, 40, Green), (10, 10, Colour.Clear));

        ahead.Dispose();
        Rendering.Painter!.Device.BeginFrame();
        Assert.Equal(0, second.DepthUsers);
    }

    [Theory]
    [InlineData(-0.5f, 1, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(-0.5f, 0.7f, 1)]
    [InlineData(0, 0.7f, 2)]
    public void AMeshGivesWayToItsLighterLevelsAsItShrinksOnScreen(float z, float detail, int level)
    {
        static Mesh Painted(Colour colour)
        {
            var mesh = Mesh.Quad();
            mesh.Colours = [.. mesh.Positions.Select(_ => colour)];
            return mesh;
        }

        NewCamera().Detail = detail;
        var (fine, coarse, distant) = (Painted(Red), Painted(Green), Painted(Blue));
        (fine.Coarse, fine.CoarseBelow, coarse.Coarse, coarse.CoarseBelow) = (coarse, 150, distant, 75);
        NewQuad(Colour.White, new Vector3(0, 0, z)).Mesh = fine;

        Expect(Capture(), (100, 100, new[] { Red, Green, Blue }[level]));
    }

    /// <summary>Stripes of red and blue a pixel wide, drawn four pixels across, show as their mean.</summary>
    [Theory]
    [InlineData(64, 64)]
    [InlineData(60, 36)]
    public void AShrunkenMipmappedTextureShowsTheMeanOfItsPixels(int width, int height)
    {
        const uint red = 0xFF0000FF, blue = 0xFFFF0000;
        uint[] pixels = [.. Enumerable.Range(0, width * height).Select(i => i % 2 == 0 ? red : blue)];
        var stripes = new Texture(width, height, pixels) { Filter = TextureFilter.Mipmapped };
        NewCamera();
        NewQuad(Colour.White, Vector3.Zero, side: 0.04f).Material!.MainTexture = stripes;

        Expect(Capture(), (100, 100, new Colour(0.5f, 0, 0.5f)));
    }

    [Theory]
    [InlineData(2, 2, new uint[] { 0x00000000, 0x04080C10, 0x00000000, 0x00000001 }, 1, 1, new uint[] { 0x01020304 })]
    [InlineData(3, 1, new uint[] { 0x10, 0x30, 0xFF }, 1, 1, new uint[] { 0x20 })]
    [InlineData(1, 3, new uint[] { 0x10, 0x30, 0xFF }, 1, 1, new uint[] { 0x20 })]
    [InlineData(4, 1, new uint[] { 0, 2, 4, 8 }, 2, 1, new uint[] { 1, 6 })]
    public void AMipmapLevelAveragesEachTwoByTwoAndLetsAnOddEdgeGo(
        int width, int height, uint[] pixels, int halfWidth, int halfHeight, uint[] half)
    {
        Assert.Equal(half, GlTexture.Halve(pixels, width, height, out int gotWidth, out int gotHeight));
        Assert.Equal((halfWidth, halfHeight), (gotWidth, gotHeight));
    }

    [Fact]
    public void StencilIdsThatShareTheirLowByteStayApart()
    {
        NewCamera();
        foreach (var (id, x, colour) in new[] { (42, -0.5f, Red), (42 + 256, 0.5f, Green) })
        {
            var inside = NewQuad(colour, Vector3.Zero, side: 2).Material!;
            (inside.Stencil, inside.StencilId) = (StencilMode.Inside, id);
            NewQuad(Blue, new Vector3(x, 0, 0)).Material =
                new Material(Shader.Unlit) { Blend = BlendMode.Invisible, Stencil = StencilMode.Write, StencilId = id };
        }

        Expect(Capture(), (50, 100, Red), (150, 100, Green), (100, 190, Colour.Black));
    }

    [Fact]
    public void AnImageEffectSeesThePictureAndItsDepthAndKeepsToTheViewport()
    {
        var camera = NewCamera();
        (camera.Viewport, camera.Far, camera.Samples) = (new Rect(0.5f, 0, 0.5f, 0.5f), 4, 4);
        camera.Node.Add<DepthAsBlue>();
        NewQuad(Red, new Vector3(0, 1, 1), side: 2);

        Expect(Capture(), (150, 75, new Colour(1, 0, 0.5f)), (150, 25, Blue), (50, 75, Colour.Black));
    }

    [Fact]
    public void APictureLaidThroughAMaterialIsLaidThroughItWithinTheViewport()
    {
        var camera = NewCamera();
        camera.Viewport = new Rect(0.5f, 0, 0.5f, 1);
        camera.LaidWith = new Material(Shader.FromSource("swap", """
            #include "effect"
            #ifdef FRAGMENT
            void main() { o_colour = texture(_MainTex, v_uv).grba; }
            #endif
            """));
        NewQuad(Red, new Vector3(0, 0, 1), side: 2);

        Expect(Capture(), (150, 100, Green), (110, 60, Green), (190, 140, Green), (50, 100, Colour.Black));
    }

    [Fact]
    public void ACanvasInTheWorldLiesBetweenSolidsAndEffectsFaceTheLens()
    {
        var camera = NewCamera();
        var sheet = new Node("Sheet") { Size = new Vector2(4), Z = 1 };
        sheet.Add(new Canvas { InWorld = true, Camera = camera });
        sheet.Add<Image>().Colour = Green;
        NewQuad(Red, new Vector3(-0.5f, 0, 0));
        NewQuad(Blue, new Vector3(0, 0, 2), side: 6);
        var trail = new Node("Ball") { LocalPosition = new Vector3(0.5f, -1, 0) }.Add(
            new Trail { Width = 0.4f, WidthOverLife = new Curve((0, 1)), ColourOverLife = Colour.White });
        Step();
        trail.Node.LocalPosition = new Vector3(0.5f, 0, 0);

        Expect(Capture(), (50, 100, Red), (150, 150, Green), (150, 50, Colour.White));
    }

    private static Texture ShownFrame()
    {
        Step();
        Rendering.DrawFrame(isShown: true);
        return Rendering.CaptureScreen();
    }

    private sealed class DepthAsBlue : Component, IImageEffect
    {
        private readonly Material m_material = new(Shader.FromSource("depth", """
            #include "effect"
            #if defined(FRAGMENT) && PASS == 2
            void main() { o_colour = vec4(texture(_MainTex, v_uv).rg, sceneDepth(v_uv), 1.0); }
            #endif
            """));

        public void Process(RenderTexture source, RenderTexture destination)
        {
            Rendering.Blit(source, source, m_material, pass: 2);
            Rendering.Blit(source, destination);
        }
    }
}
