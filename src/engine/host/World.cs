using System.Reflection;

namespace Gridvale.Engine;

/// <summary>The frame loop. A host calls <see cref="Step"/>; everything else in the engine happens inside it.</summary>
public static class World
{
    private const BindingFlags c_statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Draws the frame. A host with no window leaves it unset.</summary>
    public static Action? Draw { get; set; }

    /// <summary>How much the last frame allocated.</summary>
    public static long AllocatedBytes { get; private set; }

    /// <summary>Takes in an assembly's scenes, named templates and embedded content.</summary>
    public static void Register(Assembly assembly)
    {
        Content.Mount(assembly);
        foreach (var type in assembly.GetTypes().Where(type => type is { IsAbstract: true, IsSealed: true }))
        {
            foreach (var scene in type.GetCustomAttributes<SceneAttribute>())
            {
                Scenes.Register(scene.Name, type.GetMethod("Build", c_statics, [typeof(Scene)])!.CreateDelegate<Action<Scene>>());
            }

            foreach (var method in type.GetMethods(c_statics))
            {
                if (method.GetCustomAttribute<TemplateAttribute>() is { } template)
                {
                    Template.Register(new Template(template.Name, method.CreateDelegate<Action<Node>>()));
                }
            }
        }
    }

    /// <summary>Runs one frame, the given real time after the last.</summary>
    public static void Step(float seconds = 1f / 30)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        Time.Advance(seconds);
        Audio.Advance(seconds);
        Network.DeliverReplies();
        Scenes.ApplyPendingChanges();
        UpdateSchedule.StartNewcomers();
        Input.BeginFrame();
        PointerEvents.Dispatch();
        UpdateSchedule.Update();
        RoutineRunner.Resume(atEndOfFrame: false);
        UpdateSchedule.StartNewcomers();
        Animated.AdvanceAll();
        UpdateSchedule.LateUpdate();
        Canvas.FitAllToTheirTargets();
        Layout.ArrangeFrame();
        Graphic.RebuildDirty();
        Audio.Steer();
        if (Display.IsDrawDue())
        {
            Draw?.Invoke();
        }

        RoutineRunner.Resume(atEndOfFrame: true);
        Preferences.Save();
        Host.QuitIfReady();
        AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    }

    /// <summary>
    /// Ends the engine's own threads once the jobs given them are done. A host that lives on after its game, as a test
    /// does, calls it last, so that nothing of the game runs on; the engine is not used after it.
    /// </summary>
    public static void Close() => Workers.Finish();

    /// <summary>Destroys every node and forgets input and preferences, so that a test starts from nothing.</summary>
    public static void Reset()
    {
        Scenes.Reset();
        Input.Reset();
        PointerEvents.Reset();
        Host.Reset();
        Display.IdleFrameRate = Display.DrawRate = null;
        Preferences.Open(null);
        Time.Scale = 1;
    }
}
