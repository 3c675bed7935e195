namespace Melvon.Core;

/// <summary>A component that is made on first use and kept across loads. The scenes are never searched.</summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>, new()
{
    private static T? s_instance;

    public static T Instance => s_instance.IsAlive()
        ? s_instance
        : new Node(typeof(T).Name, Scenes.Kept.Root).Add<T>(instance => s_instance = instance);
}
