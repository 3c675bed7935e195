namespace Gridvale.Core;

/// <summary>A component that registers itself as it wakes. A second one is reported and stays unregistered.</summary>
public abstract class SingletonInstance<T> : Component
    where T : SingletonInstance<T>
{
    public static T? Instance
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    protected override void OnWake()
    {
        if (Instance is not null)
        {
            Log.Error($"An instance of {typeof(T).FullName} already exists");
            return;
        }

        Instance = (T)this;
    }
}
