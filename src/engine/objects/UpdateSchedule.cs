/*
 * Keeps enabled components in three stages: a queue of newcomers, a batch being started, and the
 * list that gets updates. Add only queues, so a component may be enabled from within a callback
 * while the other lists are being walked. Update and LateUpdate each admit newcomers, drop what is
 * no longer active, call what is left by rising UpdateOrder, then admit what those calls enabled.
 */
using System.Reflection;

namespace Gridvale.Engine;

/// <summary>The components that want starting or updating, in the order they get it.</summary>
internal static class UpdateSchedule
{
    private static readonly Dictionary<Type, bool> s_typeUpdates = [];
    private static readonly Queue<Component> s_enabled = [];
    private static readonly List<Component> s_starting = [];
    private static readonly List<Component> s_updating = [];

    public static void Add(Component component) => s_enabled.Enqueue(component);

    /// <summary>Starts what has been enabled since the last call, and whatever that enables in turn.</summary>
    public static void StartNewcomers()
    {
        while (s_enabled.Count > 0)
        {
            while (s_enabled.TryDequeue(out var component))
            {
                InsertInOrder(s_starting, component);
            }

            s_starting.ForEach(Admit);
            s_starting.Clear();
        }
    }

    public static void Update() => Run(static c => c.OnUpdate());

    public static void LateUpdate() => Run(static c => c.OnLateUpdate());

    private static void Run(Action<Component> update)
    {
        StartNewcomers();
        // Dropping a component also clears its IsScheduled, so that Admit can insert it again once
        // it is re-enabled.
        s_updating.RemoveAll(static c => !(c.IsScheduled = c.IsActiveAndEnabled));
        foreach (var component in s_updating)
        {
            component.Notify(update);
        }

        StartNewcomers();
    }

    private static void Admit(Component component)
    {
        if (component.IsActiveAndEnabled && !component.HasStarted)
        {
            component.HasStarted = true;
            component.Notify(static c => c.OnStart());
        }

        // This is tested again because OnStart may have disabled the component. IsScheduled keeps
        // one that was switched off and on between runs from being listed twice.
        if (component.IsActiveAndEnabled && !component.IsScheduled && Updates(component.GetType()))
        {
            component.IsScheduled = true;
            InsertInOrder(s_updating, component);
        }
    }

    private static void InsertInOrder(List<Component> list, Component component)
    {
        // The search runs from the end and stops at an equal order, so equals keep their order of
        // arrival: 5 put into 0, 5, 10 lands at index 2.
        int index = list.Count;
        while (index > 0 && list[index - 1].UpdateOrder > component.UpdateOrder)
        {
            index--;
        }

        list.Insert(index, component);
    }

    // Most components are widgets with no update of their own, and a screen has thousands.
    private static bool Updates(Type type)
    {
        if (!s_typeUpdates.TryGetValue(type, out bool updates))
        {
            updates = Overrides(type, nameof(Component.OnUpdate)) || Overrides(type, nameof(Component.OnLateUpdate));
            s_typeUpdates[type] = updates;
        }

        return updates;
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
