namespace Melvon.Core;

/// <summary>A component that is found in the loaded scenes on first use, or else made and kept across loads.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static T? s_instance;

    /// <summary>Null, with a line in the log, while the scenes hold more than one.</summary>
    public static T Instance => s_instance.IsAlive() ? s_instance : FindOrCreate()!;

    /// <summary>Neither searches nor creates.</summary>
    public static bool Exists => s_instance.IsAlive();

    private static T? FindOrCreate()
    {
        var found = Scenes.FindAll<T>();
        if (found.Count > 1)
        {
            string carriers = string.Join(", ", found.Select(instance => instance.Node.Name));
            Diagnostics.Info($"Multiple instances of {typeof(T).Name} attached to {carriers} objects: ");
            return null;
        }

        // Stored before it wakes, since its wake may ask for the instance.
        return found.Count == 1
            ? s_instance = found[0]
            : new Node(typeof(T).Name, Scenes.Kept.Root).Add<T>(instance => s_instance = instance);
    }
}
