using System.Globalization;

namespace Gridvale.App;

/// <summary>The root object: it outlives every scene, creates the managers, hands them out and runs start-up.</summary>
public sealed partial class AppManager : Component
{
    public const int FrameRate = 30;


    private static AppManager? s_instance;

    private bool m_debugMode = true;

    /// <summary>The root object, created from its template when there is none.</summary>
    public static AppManager Instance => s_instance.IsAlive() ? s_instance : FindOrCreate();

    /// <summary>Never creates the root object, so it is safe to ask while the game shuts down.</summary>
    public static bool Exists => s_instance.IsAlive();

    /// <summary>True when the game runs on sample data and talks to no server.</summary>
    public static bool DebugMode => Instance.m_debugMode;

    /// <summary>Keeps start-up on its own scene.</summary>
    public bool DontChangeSceneOnLoad { get; set; } = true;

    /// <summary>Built in order under the root object, before the managers that need them.</summary>
    public List<Template> ManagersToCreate { get; } = [];

    /// <summary>Covers the screen during a slow load.</summary>
    public Node? LoadingDarkinator { get; set; }

    /// <summary>Builds the root object. A normal run leaves both flags off.</summary>
    public static AppManager Create(bool debugMode = false, bool dontChangeSceneOnLoad = false)
    {
        var template = new Template("AppManager", root => AppTemplate.Build(root, root.Add<AppManager>(app =>
        {
            app.m_debugMode = debugMode;
            app.DontChangeSceneOnLoad = dontChangeSceneOnLoad;
        })));
        return template.Instantiate<AppManager>(Scenes.Kept.Root);
    }

    protected override void OnWake()
    {
        // The managers reach for one another, through this instance, while they are being created.
        s_instance = this;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        Node.KeepAcrossLoads();

        CreateManagers();
        Node.GetOrAdd<UiAndroidBackButtonManager>();
        Node.Add<SaveEditsOnQuit>();
        Display.TargetFrameRate = FrameRate;

        StartRoutine(m_debugMode ? InitialiseDebugEnvironment() : InitialiseOnceManagersHaveStarted());
    }

    private static AppManager FindOrCreate()
    {
        var found = Scenes.FindAll<AppManager>();
        if (found.Count > 1)
        {
            string names = string.Join(", ", found.Select(app => app.Node.Name));
            throw new InvalidOperationException(
                $"Multiple instances of {nameof(AppManager)} attached to {names} objects: ");
        }

        return s_instance = found.FirstOrDefault() ?? Create();
    }
}
