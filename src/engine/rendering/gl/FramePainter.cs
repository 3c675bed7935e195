namespace Gridvale.Engine;

/// <summary>Puts a frame together from cameras, their image effects and canvases.</summary>
internal sealed class FramePainter(GlDevice device)
{
    private readonly CanvasPainter m_canvases = new(device);
    private readonly MeshPainter m_meshes = new(device);
    private readonly Material m_copy = new(Shader.Get("copy"));
    private readonly Material m_copyTexels = new(Shader.Get("copy-texels"));
    private readonly DrawList m_list = new();
    private readonly List<DrawList> m_lists = [];
    private readonly CanvasOcclusion m_occlusion = new();
    private readonly List<Camera> m_cameras = [];
    private readonly List<Camera> m_afterDisplay = [];
    private readonly List<ICanvasLayer> m_layers = [];
    private readonly List<IImageEffect> m_effects = [];
    private readonly List<ScreenTurn> m_turns = [];
    private readonly List<ICanvasLayer> m_listLayers = [];
    private readonly KeptScreen m_kept = new(device);
    private int m_shownFrames;

    public GlDevice Device => device;

    /// <summary>Draws into the device's screen texture, and returns the draw calls since the last frame.</summary>
    /// <param name="isShown">Whether cameras that draw after the display may do so.</param>
    public int PaintFrame(bool isShown)
    {
        device.BeginFrame();
        m_shownFrames += isShown ? 1 : 0;
        m_cameras.Clear();
        m_afterDisplay.Clear();
        foreach (var camera in Rendering.Cameras)
        {
            Insert(m_cameras, camera, static c => c.Target is null ? c.Depth : c.Depth - 1e4f);
        }

        // A screen that can be kept is cleared as its frame is planned: one that still shows the last frame may need
        // only a part of it drawn again.
        bool isKeepable = IsKeepable();
        if (!isKeepable)
        {
            device.SetTarget(null);
            device.ClearBound(Colour.Black);
        }

        foreach (var camera in m_cameras)
        {
            // Its picture is one frame old only if it was on in the frame before; one kept while it was off may not
            // even show the same athletes.
            bool isLate = isShown && camera is { DrawsAfterDisplay: true, Target.HoldsPicture: true }
                && camera.LastShownFrame == m_shownFrames - 1;
            camera.LastShownFrame = isShown ? m_shownFrames : camera.LastShownFrame;
            if (isLate)
            {
                m_afterDisplay.Add(camera);
            }
            else if (!isKeepable || camera.Target is not null)
            {
                PaintIfChanged(camera);
            }
        }

        device.SetTarget(null);
        if (isKeepable)
        {
            PaintScreen();
        }
        else
        {
            m_kept.Reset();
            SortLayers(null);
            PaintLayers(0, m_layers.Count, new Rect(Vector2.Zero, device.TargetSize), Vector2.Zero);
        }

        // Without a graphics card, a texture that is drawn into must be finished before it can be read, and the
        // display's drawing stops to wait for it. Drawn after the display, while the display is being finished, a
        // picture is not always finished by the next frame's display, which would still wait on it: so each is drawn
        // ahead of the target, which takes it over in the next frame's turn here and shows it from the frame after.
        foreach (var camera in m_afterDisplay)
        {
            camera.ShowDrawnAhead();
            if (!camera.DrawsOnlyChanges || camera.Sight.Changed(camera, device))
            {
                PaintCamera(camera, camera.DrawnAhead);
            }
        }

        device.SetTarget(null);
        (int calls, device.DrawCalls) = (device.DrawCalls, 0);
        return calls;
    }

    /// <summary>Draws a camera into its target, which shows the picture at once.</summary>
    public void PaintCamera(Camera camera) => PaintCamera(camera, camera.Target);

    /// <summary>Draws a camera into its target, or into a texture like it.</summary>
    private void PaintCamera(Camera camera, RenderTexture? into)
    {
        var area = camera.PixelRect;
        if (area.IsEmpty || into is { IsDisposed: true })
        {
            return;
        }

        m_effects.Clear();
        foreach (var component in camera.Node.ComponentSpan)
        {
            if (component is IImageEffect effect && component.IsActiveAndEnabled)
            {
                m_effects.Add(effect);
            }
        }

        if (m_effects.Count > 0 || (into is null && (camera.Samples > 1 || camera.LaidWith is not null)))
        {
            PaintAside(camera, area, into);
            return;
        }

        device.SetTarget(into);
        device.SetScissor(area);
        device.ClearBound(camera.Clear == ClearMode.Colour ? camera.Background : null);
        PaintView(camera, area, Vector2.Zero);
        camera.Drew(into);
    }

    public void Blit(Texture source, RenderTexture destination, Material? material, int pass)
    {
        if (source == destination)
        {
            // No texture can be read while it is written.
            var copy = BorrowLike(destination);
            Blit(source, copy, null, 0);
            Blit(copy, destination, material, pass);
            RenderTexture.ReleaseTemporary(copy);
        }
        else if (!destination.IsDisposed)
        {
            device.SetTarget(destination);
            var whole = new Rect(Vector2.Zero, destination.Size);
            device.DrawOver(whole, source, material ?? m_copy, pass, BlendMode.Opaque);
        }
    }

    /// <summary>Lists what a canvas draws; one that fails draws nothing this frame, and the rest go on.</summary>
    private static void Fill(ICanvasLayer layer, DrawList list)
    {
        list.Clear();
        try
        {
            layer.Fill(list);
        }
        catch (Exception exception)
        {
            list.Clear();
            Diagnostics.Exception(exception, layer);
        }
    }

    /// <summary>
    /// Whether the screen is drawn only by canvases, each camera that draws on it clearing and then laying canvases,
    /// after every camera that draws into a texture: then its back can be kept from one frame to the next.
    /// </summary>
    private bool IsKeepable()
    {
        bool onScreen = false;
        foreach (var camera in m_cameras)
        {
            if (camera.Target is not null)
            {
                if (onScreen)
                {
                    return false;
                }

                continue;
            }

            onScreen = true;
            if (camera.Samples > 1 || camera.LaidWith is not null || camera.PixelRect.IsEmpty || !IsFlat(camera))
            {
                return false;
            }
        }

        foreach (var layer in Rendering.Canvases)
        {
            if (layer.IsDepthTested && layer.Camera is not { Target: not null })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a camera sees no meshes and no effects.</summary>
    private static bool IsFlat(Camera camera)
    {
        foreach (var component in camera.Node.ComponentSpan)
        {
            if (component is IImageEffect && component.IsActiveAndEnabled)
            {
                return false;
            }
        }

        foreach (var renderer in Rendering.Renderers)
        {
            if (renderer is MeshRenderer { Mesh: not null, Material: not null } && camera.Sees(renderer.Node.Layer))
            {
                return false;
            }
        }

        foreach (var effect in Rendering.Effects)
        {
            if (effect.Canvas is null && camera.Sees(effect.Node.Layer))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Draws the cameras that draw on the screen, then the canvases over them, laying from the kept picture what has
    /// not changed.
    /// </summary>
    private void PaintScreen()
    {
        m_turns.Clear();
        int lists = 0;
        foreach (var camera in m_cameras)
        {
            if (camera.Target is null)
            {
                lists = AddTurn(camera, camera.PixelRect, lists);
            }
        }

        AddTurn(null, new Rect(Vector2.Zero, device.TargetSize), lists);
        var screen = device.Screen;
        var plan = m_kept.Plan(m_turns, m_lists, screen, out int cut);

        // Without a graphics card, a picture written into the atlas once the frame has drawn from it waits for the
        // renderer to finish all that was drawn before: what this frame needs that the last did not is placed first.
        PlaceWhatCame();
        switch (plan)
        {
            case KeptPlan.Whole:
                device.ClearBound(Colour.Black);
                PaintTurns(0, m_kept.Count);
                break;
            case KeptPlan.Keep:
                device.ClearBound(Colour.Black);
                PaintTurns(0, cut);
                device.CopyPicture(screen, m_kept.Keep(screen, cut));
                PaintTurns(cut, m_kept.Count);
                break;
            case KeptPlan.Lay:
                device.ClearBound(null);
                device.CopyPicture(m_kept.Picture!, screen);
                PaintTurns(cut, m_kept.Count);
                break;
            case KeptPlan.Mend when m_kept.Picture is { } kept:
                // Where the back of the screen is still kept, a piece is laid from it and drawn from where it ends,
                // as a frame that lays it does there, leaving out what that frame finds hidden. Depth and stencil are
                // cleared once for them all, rather than piece by piece within the scissor; a frame that differs
                // nowhere needs neither.
                if (m_kept.Damage.IsEmpty)
                {
                    break;
                }

                FindHidden(m_kept.Kept, m_kept.Count);
                device.SetScissor(null);
                device.ClearBound(null);
                foreach (var piece in m_kept.Damage)
                {
                    device.SetScissor(piece);
                    device.DrawOver(new Rect(Vector2.Zero, device.TargetSize), kept, m_copyTexels, 0, BlendMode.Opaque);
                    PaintTurns(m_kept.Kept, m_kept.Count, piece, isCleared: true);
                }

                break;
            case KeptPlan.Mend:
                foreach (var piece in m_kept.Damage)
                {
                    PaintTurns(0, m_kept.Count, piece);
                }

                break;
        }

        m_kept.Remember(m_turns, m_lists, screen);
        device.SetTarget(null);
    }

    /// <summary>Fills the lists of a turn's canvases, after those of the turns before.</summary>
    private int AddTurn(Camera? camera, Rect area, int firstList)
    {
        SortLayers(camera);
        while (m_lists.Count < firstList + m_layers.Count)
        {
            m_lists.Add(new DrawList());
        }

        m_listLayers.RemoveRange(firstList, m_listLayers.Count - firstList);
        m_listLayers.AddRange(m_layers);
        for (int i = 0; i < m_layers.Count; i++)
        {
            Fill(m_layers[i], m_lists[firstList + i]);
        }

        m_turns.Add(new ScreenTurn(camera, area, firstList, m_layers.Count));
        return firstList + m_layers.Count;
    }

    /// <summary>Marks what hides what among the draws from one to another, over the whole of each turn.</summary>
    private void FindHidden(int from, int end)
    {
        for (int turn = 0; turn < m_turns.Count; turn++)
        {
            if (ItemsOf(turn, from, end) is var (first, last) && !m_turns[turn].Area.IsEmpty)
            {
                m_occlusion.Find(m_lists, first, last, m_turns[turn].Area, Vector2.Zero);
            }
        }
    }

    /// <summary>
    /// Places the pictures of the draws that came into a mended frame, in drawing order, before it is drawn piece by
    /// piece: the atlas then fills as a frame drawn whole fills it, as what that frame drew alike is placed already.
    /// A list whose picture cannot be placed is reported, and places no more.
    /// </summary>
    private void PlaceWhatCame()
    {
        int failed = -1;
        foreach (int entry in m_kept.Came)
        {
            var (list, item) = m_kept.At(entry);
            try
            {
                if (list != failed)
                {
                    m_canvases.Place(m_lists[list], m_turns[m_kept.TurnOf(entry)].Area, Vector2.Zero, item, item + 1);
                }
            }
            catch (Exception exception)
            {
                failed = list;
                Diagnostics.Exception(exception, m_listLayers[list]);
            }
        }
    }

    /// <summary>
    /// Where the screen's draws from one to another lie in a turn's lists, past its clear: the first, and the one after
    /// the last; none if the turn has none of them.
    /// </summary>
    private ((int List, int Item) First, (int List, int Item) End)? ItemsOf(int turn, int from, int end)
    {
        var (_, _, firstList, count) = m_turns[turn];
        var (start, next) = (m_kept.StartOf(turn), m_kept.StartOf(turn + 1));
        if (end <= start || from >= next || count == 0)
        {
            return null;
        }

        var first = from <= start ? (List: firstList, Item: 0) : m_kept.At(from);
        var last = end >= next ? (List: firstList + count - 1, Item: m_lists[firstList + count - 1].Count)
            : m_kept.At(end);
        return (first, last);
    }

    /// <summary>Draws the screen's draws from one to another, the last not included.</summary>
    /// <param name="within">
    /// Where alone to draw them, if not everywhere: from the screen's clear up, or over what is laid there already if
    /// they do not begin with the first.
    /// </param>
    /// <param name="isCleared">Whether depth and stencil are already clear there, and colour laid.</param>
    private void PaintTurns(int from, int end, Rect? within = null, bool isCleared = false)
    {
        if (within is { } piece)
        {
            device.SetTarget(null);
            device.SetScissor(piece);
            if (!isCleared)
            {
                device.ClearBound(from == 0 ? Colour.Black : null);
            }
        }

        for (int turn = 0; turn < m_turns.Count; turn++)
        {
            var (camera, whole, firstList, count) = m_turns[turn];
            var (start, next) = (m_kept.StartOf(turn), m_kept.StartOf(turn + 1));
            var area = within is { } clip ? whole.Intersect(clip) : whole;
            if (end <= start || from >= next || area.IsEmpty)
            {
                continue;
            }

            device.SetTarget(null);
            if (camera is not null)
            {
                device.SetScissor(area);
                if (from <= start)
                {
                    device.ClearBound(camera.Clear == ClearMode.Colour ? camera.Background : null);
                }
            }

            // Past its clear, a turn's draws are items of its lists.
            if (ItemsOf(turn, from, end) is not var (first, last))
            {
                continue;
            }

            // What hides what is not looked for in a small piece, where there is little to spare; one laid from the
            // kept picture has it found over the whole screen first.
            if (within is null)
            {
                m_occlusion.Find(m_lists, first, last, area, Vector2.Zero);
            }

            for (int list = first.List; list <= last.List; list++)
            {
                m_meshes.ReleaseStencil();
                int to = list == last.List ? last.Item : m_lists[list].Count;
                try
                {
                    m_canvases.Paint(m_lists[list], area, Vector2.Zero, false, list == first.List ? first.Item : 0, to);
                }
                catch (Exception exception)
                {
                    Diagnostics.Exception(exception, m_listLayers[list]);
                }
            }
        }
    }

    private void PaintIfChanged(Camera camera)
    {
        if (!camera.DrawsOnlyChanges || camera.Target is null || camera.Sight.Changed(camera, device))
        {
            PaintCamera(camera);
        }
    }

    private static RenderTexture BorrowLike(RenderTexture model) =>
        RenderTexture.GetTemporary(model.Width, model.Height, format: model.Format);

    /// <summary>Adds to a sorted list, after its equals.</summary>
    private static void Insert<T>(List<T> sorted, T item, Func<T, float> keyOf)
    {
        int index = sorted.Count;
        while (index > 0 && keyOf(sorted[index - 1]) > keyOf(item))
        {
            index--;
        }

        sorted.Insert(index, item);
    }

    /// <summary>
    /// Draws into a texture of the viewport's size, runs the effects and lays the result on the target.
    /// </summary>
    private void PaintAside(Camera camera, Rect area, RenderTexture? into)
    {
        bool clears = camera.Clear == ClearMode.Colour;
        var scene = RenderTexture.GetTemporary(
            (int)area.Width,
            (int)area.Height,
            depthBits: 24,
            into?.Samples ?? camera.Samples,
            camera.IsHdr ? RenderTextureFormat.HalfFloat : RenderTextureFormat.Colour8);
        device.SetTarget(scene);
        device.ClearBound(clears ? camera.Background : Colour.Clear);
        PaintView(camera, new Rect(Vector2.Zero, area.Size), -area.Min);

        var range = new Vector4(camera.Near, camera.Far, camera.IsOrthographic ? 1 : 0, 0);
        device.SceneDepth = m_effects.Count > 0 ? (scene, range) : default;
        var result = RunEffects(scene);
        device.SceneDepth = default;

        device.SetTarget(into);
        var laying = into is null ? camera.LaidWith ?? m_copy : m_copy;
        device.DrawOver(area, result, laying, 0, clears ? BlendMode.Opaque : BlendMode.Alpha);
        RenderTexture.ReleaseTemporary(result);
        RenderTexture.ReleaseTemporary(scene);
        camera.Drew(into);
    }

    private RenderTexture RunEffects(RenderTexture scene)
    {
        var picture = scene;
        foreach (var effect in m_effects)
        {
            var next = BorrowLike(scene);
            try
            {
                effect.Process(picture, next);
            }
            catch (Exception exception)
            {
                Diagnostics.Exception(exception, effect);
            }

            // The scene's texture holds the depth that later effects may read.
            if (picture != scene)
            {
                RenderTexture.ReleaseTemporary(picture);
            }

            picture = next;
        }

        return picture;
    }

    /// <summary>Solids, the canvases that lie among them, what is translucent, then the canvases in front.</summary>
    /// <param name="shift">From the camera's own target to the one being drawn, in pixels.</param>
    private void PaintView(Camera camera, Rect area, Vector2 shift)
    {
        var toTarget = camera.WorldToTarget * Matrix4x4.CreateTranslation(new Vector3(shift, 0));
        m_meshes.PaintSolids(camera, toTarget * device.TargetToClip(withDepth: true));
        SortLayers(camera);
        int inWorld = m_layers.FindLastIndex(static layer => layer.IsDepthTested) + 1;
        PaintLayers(0, inWorld, area, shift);
        m_meshes.PaintTheRest(camera);

        m_list.Clear();
        foreach (var effect in Rendering.Effects)
        {
            if (effect.Canvas is null && camera.Sees(effect.Node.Layer))
            {
                effect.DrawInWorld(m_list, camera);
            }
        }

        m_canvases.Paint(m_list, area, shift, isDepthTested: true);
        PaintLayers(inWorld, m_layers.Count, area, shift);
        m_meshes.ReleaseStencil();
    }

    private void SortLayers(Camera? camera)
    {
        m_layers.Clear();
        foreach (var layer in Rendering.Canvases)
        {
            if (layer.Camera == camera)
            {
                Insert(m_layers, layer, static l => l.SortOrder);
            }
        }
    }

    /// <summary>
    /// Fills every layer's list before drawing any, so that what a layer in front hides of those behind it is known.
    /// </summary>
    private void PaintLayers(int first, int end, Rect area, Vector2 shift)
    {
        while (m_lists.Count < end - first)
        {
            m_lists.Add(new DrawList());
        }

        for (int i = first; i < end; i++)
        {
            Fill(m_layers[i], m_lists[i - first]);
        }

        // A layer in the world is cut by depth, and hides nothing for certain.
        int flat = end - first;
        for (int i = first; i < end && flat == end - first; i++)
        {
            flat = m_layers[i].IsDepthTested ? i - first : flat;
        }

        m_occlusion.Find(m_lists, flat, area, shift);
        for (int i = first; i < end; i++)
        {
            m_meshes.ReleaseStencil();
            try
            {
                m_canvases.Paint(m_lists[i - first], area, shift, m_layers[i].IsDepthTested);
            }
            catch (Exception exception)
            {
                Diagnostics.Exception(exception, m_layers[i]);
            }
        }
    }
}
