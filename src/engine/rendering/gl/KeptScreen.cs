using System.Runtime.InteropServices;

namespace Gridvale.Engine;

/// <summary>One camera's turn at the screen, or the canvases laid over every camera: its lists, in drawing order.</summary>
/// <param name="Camera">None for the canvases over every camera.</param>
internal readonly record struct ScreenTurn(Camera? Camera, Rect Area, int FirstList, int Lists);

/// <summary>
/// How a frame lays the screen: all of it, or the back of it from the kept picture, or keeping it first; or only where
/// it differs from the last frame, which the screen still shows.
/// </summary>
internal enum KeptPlan
{
    Whole,
    Keep,
    Lay,
    Mend,
}

/// <summary>
/// Keeps the back of the screen in a texture of its own for as long as it stays as it was, so that a frame lays it with
/// one copy and draws only what lies over it: the screen behind a popup with the dim over it, or a backdrop under what
/// moves. What is kept is the longest run of the screen's draws, from the first, that the last frames drew alike, and
/// it goes as soon as one of them changes. A draw that reads a texture drawn into since ends the run, and so does one
/// whose shader follows the time or reads a camera's picture through its material.
/// </summary>
/// <remarks>
/// Where little differs from the last frame, the screen, which still shows that frame, is drawn again only there:
/// each draw of this frame is matched with the one of the last that drew the same, in order, and the pixels of those
/// that came, went or changed are drawn again, clipped to them: from the clear up, or from the kept picture while it
/// holds. Elsewhere the same draws lie in the same order on the same pixels, so the screen is what drawing it whole
/// would make of it.
/// </remarks>
internal sealed class KeptScreen(GlDevice device)
{
    // Frames that must agree before their back is kept, so that what changes now and then is not kept each time.
    private const int c_framesAlike = 3;

    // What is kept must fill at least this many screens, against the one copy that lays it.
    private const float c_leastFill = 1f;

    // How far ahead the match between two frames looks for where they agree again, once they differ.
    private const int c_lookAhead = 4;

    // A frame is mended only where that is at most this share of the screen: beyond, drawing it whole costs less.
    // Over the kept picture, a mend lays only its pieces where a frame drawn whole lays all of it, and draws only
    // what lies over them, so it pays for itself over more of the screen.
    private const float c_mostMended = 0.3f;
    private const float c_mostMendedOverKept = 0.6f;

    private readonly List<(int Turn, int List, int Item)> m_entries = [];
    private readonly List<int> m_turnStarts = [];
    private readonly List<bool> m_cuttable = [];
    private readonly List<int> m_came = [];
    private readonly Drawn m_last = new();
    private readonly int[] m_alike = new int[c_framesAlike - 1];
    private readonly ScreenDamage m_damage = new();
    private Vector2[] m_placed = new Vector2[256];
    private RenderTexture? m_picture;
    private int m_kept;

    // Whether the last frame was mended where it differed from the one before.
    private bool m_wasMended;

    /// <summary>How many of the frame's draws the kept picture holds, the turns' clears among them.</summary>
    public int Kept => m_picture is null ? 0 : m_kept;

    /// <summary>The frame's draws, the turns' clears among them.</summary>
    public int Count => m_entries.Count;

    public RenderTexture? Picture => m_picture;

    /// <summary>Where a frame that mends the screen draws, in rectangles of whole pixels that do not overlap.</summary>
    public ReadOnlySpan<Rect> Damage => m_damage.Rects;

    /// <summary>
    /// The draws of this frame that may need pictures the last frame did not, in drawing order: those it did not draw
    /// alike, but for one that only moved or changed its tint, which needs what it needed. They are found however the
    /// frame is then laid, but only where it could be matched with the last, which the screen still shows, as it can
    /// in every frame that mends; elsewhere there are none.
    /// </summary>
    public ReadOnlySpan<int> Came => CollectionsMarshal.AsSpan(m_came);

    /// <summary>Where a turn's draws begin, its clear first.</summary>
    public int StartOf(int turn) => turn < m_turnStarts.Count ? m_turnStarts[turn] : m_entries.Count;

    /// <summary>The list and item of a draw; a turn's clear is item -1 of its first list.</summary>
    public (int List, int Item) At(int entry) => (m_entries[entry].List, m_entries[entry].Item);

    /// <summary>The turn whose lists hold a draw.</summary>
    public int TurnOf(int entry) => m_entries[entry].Turn;

    /// <summary>Decides how this frame lays the screen, and where what is kept ends.</summary>
    public KeptPlan Plan(List<ScreenTurn> turns, List<DrawList> lists, RenderTexture screen, out int cut)
    {
        List(turns, lists);
        int alike = Alike(turns, lists, screen);
        int steady = alike;
        foreach (int before in m_alike)
        {
            steady = Math.Min(steady, before);
        }

        Array.Copy(m_alike, 1, m_alike, 0, m_alike.Length - 1);
        m_alike[^1] = alike;

        bool holds = m_picture is { IsDisposed: false } picture && alike >= m_kept
            && (picture.Width, picture.Height) == (screen.Width, screen.Height);
        int kept = holds ? m_kept : 0;

        // A mend lays the kept picture and draws again, within its pieces, every draw that follows it. Where the
        // screen goes on changing, frame after frame, and many more of its draws have stayed alike, the picture is
        // first kept again to hold them too. A change that follows still frames is mended as it is: drawing the
        // whole screen again for it pays only if more mends follow, and a screen that has settled seldom has them.
        bool wasMended = m_wasMended;
        m_wasMended = false;
        if (CanMend(turns, lists, screen, holds ? c_mostMendedOverKept : c_mostMended)
            && (m_damage.Area == 0 || !wasMended || steady <= kept || Fill(turns, lists, kept, steady) < c_leastFill))
        {
            if (!holds)
            {
                Forget();
            }

            m_wasMended = m_damage.Area > 0;
            cut = 0;
            return KeptPlan.Mend;
        }

        if (steady > kept && Fill(turns, lists, 0, steady) >= c_leastFill)
        {
            cut = steady;
            return KeptPlan.Keep;
        }

        if (holds)
        {
            cut = m_kept;
            return KeptPlan.Lay;
        }

        Forget();
        cut = 0;
        return KeptPlan.Whole;
    }

    /// <summary>Takes what the screen holds as the picture of the draws before the cut.</summary>
    public RenderTexture Keep(RenderTexture screen, int cut)
    {
        if (m_picture is not { IsDisposed: false } || (m_picture.Width, m_picture.Height) != (screen.Width, screen.Height))
        {
            m_picture?.Dispose();
            m_picture = new RenderTexture(screen.Width, screen.Height, depthBits: 0) { Name = "kept screen" };
        }

        m_kept = cut;
        return m_picture;
    }

    /// <summary>
    /// Whether the screen still shows the last frame and this one differs from it in few enough pixels to draw only
    /// those; if so, finds them.
    /// </summary>
    /// <param name="most">The largest share of the screen worth mending.</param>
    private bool CanMend(List<ScreenTurn> turns, List<DrawList> lists, RenderTexture screen, float most)
    {
        m_came.Clear();
        if (!m_last.ShowsOn(screen) || m_last.HasUnbounded || m_last.Turns != turns.Count)
        {
            return false;
        }

        foreach (var (_, list, item) in m_entries)
        {
            if (item >= 0 && !IsBounded(lists[list].Items[item]))
            {
                return false;
            }
        }

        m_damage.Start(screen.Size);
        for (int turn = 0; turn < turns.Count; turn++)
        {
            int last = m_last.StartOf(turn);
            if (!m_last.IsSameTurn(last, turns[turn]))
            {
                m_came.Clear();
                return false;
            }

            Match(lists, turns[turn].Area, StartOf(turn) + 1, StartOf(turn + 1), last + 1, m_last.StartOf(turn + 1));
        }

        m_damage.Finish();
        return m_damage.Area <= most * screen.Width * screen.Height;
    }

    /// <summary>
    /// Pairs off, in order, this frame's draws with the last frame's that drew the same, and adds to the damage
    /// where those left over lie: what changed in place, came, or went.
    /// </summary>
    private void Match(List<DrawList> lists, Rect area, int entry, int end, int last, int lastEnd)
    {
        while (entry < end || last < lastEnd)
        {
            // A shader of its own is alike only with the same settings and values, and one that follows the time
            // never is, so a draw found alike paints what it painted.
            if (entry < end && last < lastEnd && IsSame(lists, entry, last))
            {
                (entry, last) = (entry + 1, last + 1);
                continue;
            }

            var (came, went) = (entry < end ? 1 : 0, last < lastEnd ? 1 : 0);
            bool changedInPlace = entry + 1 < end && last + 1 < lastEnd && IsSame(lists, entry + 1, last + 1);
            for (int ahead = 1; ahead <= c_lookAhead && !changedInPlace && came + went == 2; ahead++)
            {
                if (entry + ahead < end && IsSame(lists, entry + ahead, last))
                {
                    (came, went) = (ahead, 0);
                }
                else if (last + ahead < lastEnd && IsSame(lists, entry, last + ahead))
                {
                    (came, went) = (0, ahead);
                }
            }

            for (int i = 0; i < came; i++, entry++)
            {
                var (list, item) = At(entry);
                if (!changedInPlace || !m_last.IsMovedItem(last, lists[list], item, area))
                {
                    m_came.Add(entry);
                }

                ref readonly var draw = ref lists[list].Items[item];
                AddDamage(lists[list].VerticesOf(draw), lists[list].IndicesOf(draw), draw);
            }

            for (int i = 0; i < went; i++, last++)
            {
                var draw = m_last.ItemOf(last);
                AddDamage(m_last.VerticesOf(draw), m_last.IndicesOf(draw), draw);
            }
        }
    }

    private bool IsSame(List<DrawList> lists, int entry, int last)
    {
        var (list, item) = At(entry);
        return m_last.IsSameItem(last, lists[list], item, LookOf(lists[list].Items[item].Material, device));
    }

    /// <summary>Adds the pixels that a draw may touch, a box for each of its quads, as few meshes are one solid.</summary>
    private void AddDamage(ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices, in DrawItem item)
    {
        if (m_placed.Length < vertices.Length)
        {
            m_placed = new Vector2[vertices.Length * 2];
        }

        for (int i = 0; i < vertices.Length; i++)
        {
            var point = Vector4.Transform(vertices[i].Position, item.ToTarget);
            m_placed[i] = new Vector2(point.X, point.Y) / Math.Max(point.W, 1e-4f);
        }

        for (int start = 0; start < indices.Length; start += 6)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (int index in indices.Slice(start, Math.Min(6, indices.Length - start)))
            {
                (min, max) = (Vector2.Min(min, m_placed[index]), Vector2.Max(max, m_placed[index]));
            }

            var box = Rect.FromCorners(min, max);
            m_damage.Add(item.Clip is { } clip ? box.Intersect(clip) : box);
        }
    }

    /// <summary>Notes what this frame drew, for the next to be compared with.</summary>
    public void Remember(List<ScreenTurn> turns, List<DrawList> lists, RenderTexture screen)
    {
        m_last.Take(turns, lists, m_entries, screen, device);
        m_damage.Fit(screen.Size);
    }

    /// <summary>Drops what is kept, and what the last frames drew; a frame that the screen cannot keep does so.</summary>
    public void Forget()
    {
        m_picture?.Dispose();
        m_picture = null;
        m_kept = 0;
    }

    /// <summary>Forgets the frames before too, as when the screen was drawn some other way.</summary>
    public void Reset()
    {
        Forget();
        m_last.Clear();
        Array.Clear(m_alike);
        m_wasMended = false;
    }

    /// <summary>
    /// What decides the pixels of a draw's material beyond the list: for a shader of its own, its settings and every
    /// value, exactly. None if they could change unseen: a shader that follows the time, or a camera's picture.
    /// </summary>
    private static int? LookOf(Material? material, GlDevice device)
    {
        if (material is null || material == Material.Ui || material == Material.UiAdditive)
        {
            return 0;
        }

        if (device.ProgramOf(material) is not { FollowsTime: false })
        {
            return null;
        }

        var hash = new HashCode();
        hash.Add(material.Shader);
        hash.Add(material.Defines);
        hash.Add((material.Blend, material.Cull, material.DepthTest, material.DepthWrite));
        hash.Add((material.Stencil, material.Order));
        return material.AddTo(ref hash, exactly: true) ? hash.ToHashCode() : null;
    }

    /// <summary>Whether a draw has a shader of its own, which may paint differently what it is given alike.</summary>
    private static bool IsLive(in DrawItem item) =>
        item.Material is { } material && material != Material.Ui && material != Material.UiAdditive;

    /// <summary>Whether a draw's pixels lie within its triangles, as any but a shader that moves its vertices.</summary>
    private static bool IsBounded(in DrawItem item) => !IsLive(item) || item.Material!.Shader.KeepsVertices;

    /// <summary>What a texture that cameras draw into showed: the device's texture, and its changes by then.</summary>
    private static (GlTexture? Target, int Changes) PictureOf(Texture texture) =>
        texture is RenderTexture { Gpu: GlTexture target } ? (target, target.Changes) : (null, 0);

    private void List(List<ScreenTurn> turns, List<DrawList> lists)
    {
        m_entries.Clear();
        m_turnStarts.Clear();
        m_cuttable.Clear();
        for (int turn = 0; turn < turns.Count; turn++)
        {
            var (_, _, first, count) = turns[turn];
            m_turnStarts.Add(m_entries.Count);
            m_entries.Add((turn, first, -1));
            m_cuttable.Add(true);
            for (int list = first; list < first + count; list++)
            {
                // A mask's shape and what it confines are kept together, as the stencil holds the shape.
                int masks = 0;
                var items = lists[list].Items;
                for (int item = 0; item < items.Length; item++)
                {
                    m_entries.Add((turn, list, item));
                    m_cuttable.Add(masks == 0);
                    masks += items[item].MaskStep;
                }
            }
        }
    }

    /// <summary>How many draws from the first are as the last frame drew them, up to a place that can be cut.</summary>
    private int Alike(List<ScreenTurn> turns, List<DrawList> lists, RenderTexture screen)
    {
        if (!m_last.IsLike(screen) || m_last.Count == 0)
        {
            return 0;
        }

        int alike = 0;
        int cut = 0;
        while (alike < m_entries.Count && alike < m_last.Count)
        {
            var (turn, list, item) = m_entries[alike];
            if (m_cuttable[alike])
            {
                cut = alike;
            }

            bool same = item < 0
                ? m_last.IsSameTurn(alike, turns[turn])
                : m_last.IsSameItem(alike, lists[list], item, LookOf(lists[list].Items[item].Material, device));
            if (!same)
            {
                return cut;
            }

            alike++;
        }

        // Drawn all alike, the frame is kept whole.
        return alike == m_entries.Count && alike == m_last.Count ? alike : cut;
    }

    /// <summary>How many screens the draws from one entry to another fill, by their bounds.</summary>
    private float Fill(List<ScreenTurn> turns, List<DrawList> lists, int from, int to)
    {
        float screen = 0;
        float filled = 0;
        foreach (var turn in turns)
        {
            screen = Math.Max(screen, turn.Area.Width * turn.Area.Height);
        }

        for (int entry = from; entry < to; entry++)
        {
            var (turn, list, index) = m_entries[entry];
            if (index < 0)
            {
                continue;
            }

            var drawList = lists[list];
            ref readonly var item = ref drawList.Items[index];
            var area = item.Clip is { } clip ? clip.Intersect(turns[turn].Area) : turns[turn].Area;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref readonly var vertex in drawList.VerticesOf(item))
            {
                var point = Vector4.Transform(vertex.Position, item.ToTarget);
                var onScreen = new Vector2(point.X, point.Y) / Math.Max(point.W, 1e-4f);
                (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
            }

            var bounds = min.X <= max.X ? Rect.FromCorners(min, max).Intersect(area) : default;
            filled += bounds.IsEmpty ? 0 : bounds.Width * bounds.Height;
        }

        return screen > 0 ? filled / screen : 0;
    }

    /// <summary>A copy of what a frame drew on the screen, to compare the next with.</summary>
    private sealed class Drawn
    {
        private readonly List<Entry> m_entries = [];
        private readonly List<UiVertex> m_vertices = [];
        private readonly List<int> m_indices = [];
        private readonly List<int> m_turnStarts = [];
        private (int Width, int Height, float Scale) m_screen;
        private RenderTexture? m_drawnOn;

        public int Count => m_entries.Count;

        public int Turns => m_turnStarts.Count;

        /// <summary>Whether a draw had a shader that moves its vertices, so that where it lay cannot be told.</summary>
        public bool HasUnbounded { get; private set; }

        public bool IsLike(RenderTexture screen) => m_screen == (screen.Width, screen.Height, Display.Scale);

        /// <summary>Whether the screen still shows what was drawn: nothing draws on it but the frames that note it.</summary>
        public bool ShowsOn(RenderTexture screen) => m_drawnOn == screen && IsLike(screen) && Count > 0;

        public int StartOf(int turn) => turn < m_turnStarts.Count ? m_turnStarts[turn] : m_entries.Count;

        public DrawItem ItemOf(int entry) => m_entries[entry].Item;

        public ReadOnlySpan<UiVertex> VerticesOf(in DrawItem item) => CollectionsMarshal.AsSpan(m_vertices)[item.Vertices];

        public ReadOnlySpan<int> IndicesOf(in DrawItem item) => CollectionsMarshal.AsSpan(m_indices)[item.Indices];

        public void Clear()
        {
            m_entries.Clear();
            m_vertices.Clear();
            m_indices.Clear();
            m_turnStarts.Clear();
            (m_drawnOn, HasUnbounded) = (null, false);
        }

        public void Take(
            List<ScreenTurn> turns, List<DrawList> lists, List<(int Turn, int List, int Item)> entries,
            RenderTexture screen, GlDevice device)
        {
            Clear();
            m_screen = (screen.Width, screen.Height, Display.Scale);
            m_drawnOn = screen;
            foreach (var (turn, list, index) in entries)
            {
                if (index < 0)
                {
                    m_turnStarts.Add(m_entries.Count);
                    var camera = turns[turn].Camera;
                    m_entries.Add(new Entry
                    {
                        Camera = camera,
                        Area = turns[turn].Area,
                        Clear = camera is { Clear: ClearMode.Colour } ? camera.Background : null,
                    });
                    continue;
                }

                var drawList = lists[list];
                ref readonly var item = ref drawList.Items[index];
                var vertices = drawList.VerticesOf(item);
                var indices = drawList.IndicesOf(item);
                HasUnbounded |= !IsBounded(item);
                m_entries.Add(new Entry
                {
                    Item = item with
                    {
                        Vertices = m_vertices.Count..(m_vertices.Count + vertices.Length),
                        Indices = m_indices.Count..(m_indices.Count + indices.Length),
                    },
                    Version = item.Texture.Version,
                    Picture = PictureOf(item.Texture),
                    Look = LookOf(item.Material, device),
                });
                m_vertices.AddRange(vertices);
                m_indices.AddRange(indices);
            }
        }

        public bool IsSameTurn(int entry, ScreenTurn turn)
        {
            var last = m_entries[entry];
            var clear = turn.Camera is { Clear: ClearMode.Colour } camera ? camera.Background : (Colour?)null;
            return last.Item.Texture is null && last.Camera == turn.Camera && last.Area == turn.Area
                && last.Clear == clear;
        }

        /// <param name="look">What decides the pixels of the item's material now; none if it may have changed.</param>
        public bool IsSameItem(int entry, DrawList list, int index, int? look)
        {
            var last = m_entries[entry];
            ref readonly var item = ref list.Items[index];
            var was = last.Item;
            return look is not null && last.Look == look
                && was.Texture == item.Texture && last.Version == item.Texture.Version
                && last.Picture == PictureOf(item.Texture)
                && was.Material == item.Material && was.Tint == item.Tint && was.Clip == item.Clip
                && was.ToTarget == item.ToTarget && was.MaskDepth == item.MaskDepth && was.MaskStep == item.MaskStep
                && HasSameShape(was, list, item);
        }

        /// <summary>
        /// Whether a draw is one that was drawn within the area, but for where it lies and its tint: the same picture,
        /// mapped alike and at the same size, which then needs no room in the atlas that it did not have.
        /// </summary>
        public bool IsMovedItem(int entry, DrawList list, int index, Rect area)
        {
            var last = m_entries[entry];
            ref readonly var item = ref list.Items[index];
            var (was, now) = (last.Item.ToTarget, item.ToTarget);
            (was.M41, was.M42, was.M43) = (now.M41, now.M42, now.M43);
            var vertices = CollectionsMarshal.AsSpan(m_vertices)[last.Item.Vertices];
            return last.Item.Texture == item.Texture && last.Version == item.Texture.Version
                && last.Item.Material == item.Material && was == now && WasPlaced(last.Item, vertices, area)
                && HasSameShape(last.Item, list, item);
        }

        /// <summary>Whether a draw's vertices and indices are those that a kept one drew with.</summary>
        private bool HasSameShape(in DrawItem was, DrawList list, in DrawItem item) =>
            Bytes(CollectionsMarshal.AsSpan(m_vertices)[was.Vertices]).SequenceEqual(Bytes(list.VerticesOf(item)))
            && CollectionsMarshal.AsSpan(m_indices)[was.Indices].SequenceEqual(list.IndicesOf(item));

        /// <summary>Whether drawing a draw within the area placed its picture, as one wholly clipped away does not.</summary>
        private static bool WasPlaced(in DrawItem item, ReadOnlySpan<UiVertex> vertices, Rect area)
        {
            var clip = item.Clip is { } own ? own.Intersect(area) : area;
            var (min, max) = (new Vector2(1e9f), new Vector2(-1e9f));
            foreach (ref readonly var vertex in vertices)
            {
                var point = Vector4.Transform(vertex.Position, item.ToTarget);
                var onScreen = new Vector2(point.X, point.Y) / Math.Max(point.W, 1e-4f);
                (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
            }

            bool hasOwnShader = (item.Material ?? Material.Ui).Shader != Shader.Ui;
            return !clip.IsEmpty && (hasOwnShader || Rect.FromCorners(min, max).Overlaps(clip));
        }

        private static ReadOnlySpan<byte> Bytes(ReadOnlySpan<UiVertex> vertices) => MemoryMarshal.AsBytes(vertices);

        private struct Entry
        {
            public DrawItem Item;
            public int Version;
            public (GlTexture? Target, int Changes) Picture;
            public int? Look;
            public Camera? Camera;
            public Rect Area;
            public Colour? Clear;
        }
    }
}
