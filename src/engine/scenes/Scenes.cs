namespace Gridvale.Engine;

/// <summary>Loads and unloads scenes by name. Every change takes effect at the start of the next frame.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action<Scene>> s_builders = [];
    private static readonly List<Scene> s_loaded = [];
    private static readonly Queue<Action> s_pending = [];
    private static Node? s_underConstruction;

    static Scenes()
    {
        Kept.Root.SetActive(true);
        Active = OpenEmpty();
    }

    /// <summary>Raised when a scene has been built and has woken, before its components start.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Holds the nodes that outlive every load.</summary>
    public static Scene Kept { get; } = new("Kept");

    /// <summary>The scene that new nodes join. A scene loaded alone becomes it; one loaded on top does not.</summary>
    public static Scene Active { get; set; }

    /// <summary>In the order they were loaded.</summary>
    public static IReadOnlyList<Scene> Loaded => s_loaded;

    public static IReadOnlyCollection<string> Names => s_builders.Keys;
    public static bool IsLoading => s_pending.Count > 0;

    /// <summary>Never active: templates are built here.</summary>
    internal static Scene Workshop { get; } = new("Workshop");

    internal static Node DefaultParent => s_underConstruction ?? (Active.IsValid ? Active : Kept).Root;

    public static void Register(string name, Action<Scene> build) => s_builders[name] = build;

    public static bool Exists(string name) => s_builders.ContainsKey(name);

    /// <summary>Asks for a scene, in place of all that are loaded or on top of them.</summary>
    /// <exception cref="ArgumentException">No scene has that name.</exception>
    public static Scene Load(string name, bool onTop = false)
    {
        var build = s_builders.GetValueOrDefault(name) ?? throw new ArgumentException($"No scene is named \"{name}\".");
        var scene = new Scene(name);
        s_pending.Enqueue(() => Open(scene, build, onTop));
        return scene;
    }

    public static IOperation Unload(Scene scene)
    {
        s_pending.Enqueue(() => Close(scene));
        return Wait.While(() => scene.IsValid);
    }

    /// <summary>The latest loaded scene of that name.</summary>
    public static Scene? Get(string name) => s_loaded.FindLast(scene => scene.Name == name);

    /// <summary>The first such component in the loaded scenes or among the kept nodes.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => AllNodes(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(c => c is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. AllNodes(includeInactive).SelectMany(node => node.GetAll<T>())];

    /// <summary>The first active node with that tag.</summary>
    public static Node? FindTagged(string tag) => AllNodes().FirstOrDefault(node => node.Tag == tag);

    /// <summary>The first active node with that name.</summary>
    public static Node? FindNamed(string name) =>
        AllNodes().FirstOrDefault(node => node.Name == name && node.Parent is not null);

    public static IEnumerable<Node> AllNodes(bool includeInactive = false) =>
        s_loaded.Append(Kept).ToList().SelectMany(scene => scene.Root.Subtree(includeInactive));

    internal static Construction BuildUnder(Node parent)
    {
        var scope = new Construction(s_underConstruction);
        s_underConstruction = parent;
        return scope;
    }

    internal static void ApplyPendingChanges()
    {
        for (int count = s_pending.Count; count > 0; count--)
        {
            s_pending.Dequeue()();
        }
    }

    internal static void Reset()
    {
        s_pending.Clear();
        CloseAll();
        Kept.Root.DestroyChildren();
        Active = OpenEmpty();
    }

    private static Scene OpenEmpty()
    {
        var scene = new Scene("");
        scene.Root.SetActive(true);
        s_loaded.Add(scene);
        return scene;
    }

    private static void Open(Scene scene, Action<Scene> build, bool onTop)
    {
        if (!onTop)
        {
            CloseAll();
            Active = scene;
        }

        s_loaded.Add(scene);
        using (BuildUnder(scene.Root))
        {
            Diagnostics.Guard(() => build(scene), scene);
        }

        scene.Root.SetActive(true);
        Diagnostics.Guard(() => SceneLoaded?.Invoke(scene), scene);
    }

    private static void CloseAll()
    {
        while (s_loaded.Count > 0)
        {
            Close(s_loaded[^1]);
        }
    }

    private static void Close(Scene scene)
    {
        s_loaded.Remove(scene);
        if (Active == scene && s_loaded.Count > 0)
        {
            Active = s_loaded[^1];
        }

        scene.Root.Destroy();
    }

    internal readonly struct Construction(Node? outer) : IDisposable
    {
        public void Dispose() => s_underConstruction = outer;
    }
}
