/*
 * Tests small interface and scene components, each on a little tree of nodes of its own. A test
 * builds the tree with Open or Show, adds the component, steps frames or sends input, and then
 * reads the nodes. Waits given in seconds are turned into frames at 30 a second. CornersOf serves
 * the two tests that compare the corners of a deformed picture.
 */
namespace Gridvale.Game.Tests;

public sealed class BehaviourTests : UiFixture
{
    [Fact]
    public void The_event_system_is_forced_on_after_every_scene_load_and_outlives_its_scene()
    {
        var lines = new List<string>();
        void Collect(Severity severity, string line) => lines.Add(line);
        Open(scene => scene.Add("EventSystem").Add<MakeEventSystemWorkAlways>());
        // Listening starts after the first scene is open, so the two lines expected come from the
        // next two loads, one replacing the scene and one on top of it. Finding the component
        // afterwards shows that it outlived the scene it was made in.
        Diagnostics.Logged += Collect;
        Open(_ => { });
        Open(_ => { }, onTop: true);
        Diagnostics.Logged -= Collect;

        Assert.Equal(2, lines.Count(line => line == "[EventSystem] Forced!!!"));
        Assert.True(PointerEvents.IsForcedActive);
        Assert.NotNull(Scenes.Find<MakeEventSystemWorkAlways>());
    }

    [Fact]
    public void Hidden_stand_ins_show_again_in_the_first_frame_of_the_game()
    {
        var stand_ins = Show(() => Kit.Stack(Kit.Stack(), Kit.Stack()));
        var hider = stand_ins.Add<TemporaryStuffHider>(each =>
        {
            each.DoHideStuff = true;
            each.StuffToHide.AddRange(stand_ins.Children);
        });
        // Hides the children before any frame has run, so that the single Step below is what
        // brings them back. The list of hidden things must still hold both of them afterwards.
        hider.SetHidden(hider.DoHideStuff);
        Assert.All(stand_ins.Children, child => Assert.False(child.ActiveSelf));

        Step();

        Assert.All(stand_ins.Children, child => Assert.True(child.ActiveSelf));
        Assert.Equal(2, hider.TheHiddenThings.Count);
    }

    /// <summary>
    /// The watcher takes hold of its graphic only if there is a clip player above it. The player is
    /// therefore added first, to be in place when the watcher looks.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_widget_under_a_clip_player_is_rebuilt_when_a_clip_changes_its_colour(bool underClips)
    {
        var holder = Show(() => Kit.Stack(Kit.Block(Colour.White)));
        if (underClips)
        {
            holder.Add<ClipPlayer>();
        }

        var watcher = holder.Children[0].Add<LegacyAnimationUI>();

        Assert.Equal(underClips, watcher.Graphic is not null);
    }

    /// <summary>
    /// The injector is off to begin with, so the first frame must leave both pictures black. Once
    /// it is on, the next frame paints each list in the colour of its own style.
    /// </summary>
    [Fact]
    public void The_stats_colour_injector_paints_its_pictures_in_their_styles_only_while_switched_on()
    {
        var pictures = Show(() => Kit.Stack(Kit.Block(Colour.Black), Kit.Block(Colour.Black)));
        var injector = pictures.Add<UiTeamStatsPopupColorsInjector>();
        var (insideRun, longPass) = (pictures.Children[0].Get<Image>()!, pictures.Children[1].Get<Image>()!);
        injector.ImagesIRColor.Add(insideRun);
        injector.ImagesLPColor.Add(longPass);
        Step();
        Assert.Equal((Colour.Black, Colour.Black), (insideRun.Colour, longPass.Colour));

        injector.Enabled = true;
        Step();

        Assert.Equal(
            (StatColours.Of(AthleteStyle.InsideRun), StatColours.Of(AthleteStyle.LongPass)),
            (insideRun.Colour, longPass.Colour));
    }

    [Fact]
    public void Named_events_all_fire_each_after_its_own_delay()
    {
        List<string> fired = [];
        var events = Show(() => Kit.Stack()).Add<AnimEvent>();
        events.Events.AddRange(
        [
            new("Hit", () => fired.Add("late"), Delay: 0.5f),
            new("Hit", () => fired.Add("now")),
            new("Miss", () => fired.Add("never")),
        ]);

        // The entry without a delay fires inside this call, although the delayed one is listed
        // before it. Half a second is 15 frames, so the 20 stepped next are enough for the other.
        events.TriggerAnimationEvent("Hit");
        Assert.Equal(["now"], fired);
        Step(20);
        Assert.Equal(["now", "late"], fired);
    }

    [Fact]
    public void Spawned_effects_take_their_parents_layer_and_are_cleared_together()
    {
        var effects = Show(() => Kit.Stack()).Add<AnimEffects>();
        // The layer must be set before anything is spawned. The check reads the "Mote" below each
        // spawned node, so the whole subtree has to take the layer, not just its root.
        effects.Node.SetLayerRecursively(5);
        effects.Effects.Add(new("Dust", new Template("Dust", dust => dust.AddChild("Mote"))));

        // "Smoke" has no entry in Effects and is passed over, which leaves two spawned nodes.
        Array.ForEach(["Dust", "Smoke", "Dust"], effects.SpawnEffect);
        Assert.Equal([5, 5], effects.Node.Children.Select(dust => dust.Children[0].Layer));

        effects.ClearEffects();
        Assert.Empty(effects.Node.Children);
    }

    [Fact]
    public void The_loading_line_types_itself_out_in_full_and_then_starts_again()
    {
        var label = Show(Kit.Loading).GetInChildren<Label>()!;
        Step();
        int length = label.Text.Length;
        Assert.True(length > 0);

        List<int> shown = [label.VisibleCharacters];
        // Records the visible count frame by frame until it drops, which marks the restart. The
        // limit of 2000 frames ends the loop if that never happens, and the last assertion then
        // fails.
        for (int frame = 0; frame < 2000 && (shown.Count < 2 || shown[^1] >= shown[^2]); frame++)
        {
            Step();
            shown.Add(label.VisibleCharacters);
        }

        // All but the last reading belong to the first pass. They must never fall and must end at
        // the full length, while the frame of the restart may already show one character.
        var firstPass = shown[..^1];
        Assert.Equal(firstPass.Order(), firstPass);
        Assert.Equal(length, firstPass[^1]);
        Assert.True(shown[^1] <= 1, $"started again from {shown[^1]}");
    }

    [Fact]
    public void A_turning_node_follows_its_curve_and_starts_it_again_once_past_its_end()
    {
        // The curve climbs from 0 to 200 degrees in 2 seconds, about 3.3 degrees a frame. The last
        // angle before the wrap must therefore be close to 200 and the first one after it close to
        // 0; the limits of 180 and 20 allow for about six frames.
        var turning = Show(() => Kit.Stack()).Add(new Roatator { RotateY = new Curve((0, 0), (2, 200)) });
        List<float> angles = [];
        for (int frame = 0; frame < 2000 && (angles.Count < 2 || angles[^1] >= angles[^2]); frame++)
        {
            Step();
            angles.Add(turning.Node.LocalAngles.Y);
        }

        Assert.All(angles, angle => Assert.InRange(angle, -0.01f, 200.01f));
        Assert.True(angles[^2] > 180, $"wrapped early, at {angles[^2]}");
        Assert.True(angles[^1] < 20, $"wrapped to {angles[^1]}");
    }

    [Fact]
    public void Shear_slides_the_top_and_the_bottom_apart()
    {
        var block = Show(() => Kit.Block(Colour.White).Sized(100).With<UIShear>(shear => shear.ShearAmount = 20));

        // The corners start at 50 either way from the centre. A shear of 20 moves the top by -10
        // and the bottom by +10, so the top left corner goes from -50 to -60.
        Assert.Equal([new(-60, 50), new(-40, -50), new(40, 50), new(60, -50)], CornersOf(block));
    }

    [Fact]
    public void Skew_narrows_only_the_chosen_side()
    {
        var block = Show(() => Kit.Block(Colour.White).Sized(100).With<UISkew>(skew => skew.SkewAmount = 0.5f));

        // A skew of 0.5 halves the right edge, from 50 to 25 either side of the middle, and leaves
        // the left edge as it was.
        Assert.Equal([new(-50, -50), new(-50, 50), new(50, -25), new(50, 25)], CornersOf(block));
    }

    /// <summary>
    /// The click goes to the middle of the screen, so the solid's position decides whether it is
    /// hit. Shifted by 0.4 both ways it still covers the middle, shifted by 0.7 it does not, and at
    /// a depth of -10 it is behind the camera.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 1)]
    [InlineData(0.4f, -0.4f, 10, 1)]
    [InlineData(0.7f, 0, 10, 0)]
    [InlineData(0, 0, -10, 0)]
    public void A_solid_is_clicked_only_where_the_camera_shows_it(float x, float y, float z, int expected)
    {
        int clicks = 0;
        var scene = Open(scene => scene.Add("Camera").Tagged(Camera.MainTag).Add<Camera>());
        var solid = scene.Add("Solid").Add<Touchable3D>();
        solid.Node.Position = new Vector3(x, y, z);
        solid.OnClick += () => clicks++;

        // A drag of no distance is a press and release on the spot, which counts as a click.
        Drag(Display.Size / 2, Vector2.Zero);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_pushed_node_drifts_home_and_home_moves_with_its_parent()
    {
        Node stage = null!;
        Open(scene => stage = scene.Add("Stage"));
        var held = stage.AddChild("Held").Add(new RemainInPlace { KeepStrength = 4 });
        held.Node.LocalPosition = new Vector3(1, 0, 0);
        // The first frame makes the position set above the node's home, so the push has to come
        // after it.
        Step();

        held.Node.LocalPosition += new Vector3(0, 0, 0.5f);
        held.Node.LocalRotation = Maths.Euler(0, 30, 0);
        stage.LocalPosition = new Vector3(0, 200, 0);
        Step(120);

        // Home is kept in the parent's space: the parent has moved 200 up, and the node still ends
        // at its old local position. A dot product above 0.9999 means that less than two degrees
        // of the turn remain.
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), held.Node.LocalPosition) < 1e-3f, $"{held.Node.LocalPosition}");
        Assert.True(Quaternion.Dot(held.Node.LocalRotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void A_renderer_wears_its_sources_material_once_that_one_is_set_up()
    {
        Node stage = null!;
        Open(scene => stage = scene.Add("Stage"));
        var source = stage.AddChild("Source").Add(new MeshRenderer { Material = new Material(Shader.Unlit) });
        source.Node.Add(new SetMaterialProperties { MaterialProperties = material => material.Colour = Colour.Black });
        // Switched off before its first frame, the source has not set up its material, so the
        // sharer must go on waiting with none.
        source.Node.SetActive(false);
        var sharer = stage.AddChild("Sharer").Add<MeshRenderer>();
        sharer.Node.Add(new ShareMaterial { MaterialSource = source });
        Step(2);
        Assert.Null(sharer.Material);

        source.Node.SetActive(true);
        Step(2);
        // The sharer must hold the very same material object, not an equal one, and the black
        // colour shows that the set-up had been done.
        Assert.Same(source.Material, sharer.Material);
        Assert.Equal(Colour.Black, sharer.Material!.Colour);
    }

    [Fact]
    public void A_caret_follows_the_end_of_its_text_without_drifting()
    {
        var label = Show(() => Kit.Stack()).Add(new Label { Wraps = false });
        var caret = label.Node.AddChild("Caret").Add(new InputFieldCursor { AssociatedTextfield = label });
        Step();

        // The second text is shorter than the first, so a caret that added to its old offset
        // instead of working it out afresh would end too far to the right.
        foreach (string text in (string[])["Harbor Hawks", "Owls"])
        {
            label.Text = text;
            caret.UpdateCursor();
            Step();
            Assert.Equal(label.Font.Measure(text, label.FontSize), caret.Node.Offset.X, tolerance: 1);
        }
    }

    [Fact]
    public void A_fields_caret_stands_at_the_insertion_point_only_while_the_field_has_the_keyboard()
    {
        var node = Show(() => Kit.TextField(characterLimit: 20));
        var label = node.Require<TextField>().Label;
        // The caret is inactive until the field has the keyboard, so a search that left out
        // inactive nodes would not find it.
        var caret = node.GetInChildren<InputFieldCursor>(includeInactive: true)!.Node;
        Assert.False(caret.ActiveInHierarchy);

        Click(node);
        // The text looks like markup but must be measured as typed. It has 14 characters, within
        // the limit of 20, and two steps to the left put the caret just after "Haw".
        InputQueue.Type("<size=90>Hawks");
        InputQueue.PressKey(KeyCode.Left);
        InputQueue.PressKey(KeyCode.Left);
        Step(2);
        Assert.True(caret.ActiveInHierarchy);
        Assert.Equal(label.Font.Measure("<size=90>Haw", label.FontSize), caret.Offset.X, tolerance: 1);

        InputQueue.PressKey(KeyCode.Enter);
        Step(2);
        Assert.False(caret.ActiveInHierarchy);
    }

    /// <summary>
    /// Sorted by X and then by Y, so the result does not depend on the order of the vertices in the
    /// mesh; expected corners must be listed in the same order.
    /// </summary>
    private static Vector2[] CornersOf(Node block) =>
    [
        .. block.Require<Image>().Mesh.Vertices.ToArray().Select(vertex => vertex.Position.XY())
            .OrderBy(corner => corner.X).ThenBy(corner => corner.Y),
    ];
}
