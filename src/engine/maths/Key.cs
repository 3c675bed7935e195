namespace Gridvale.Engine;

/// <summary>A value at a time, reached from the key before it along an easing (linear when there is none).</summary>
public readonly record struct Key<T>(float Time, T Value, Easing? Easing = null)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Easing Easing) key) =>
        new(key.Time, key.Value, key.Easing);

    /// <summary>The value that keys in time order give at a time; they hold their ends.</summary>
    internal static T Evaluate(Key<T>[] keys, float time, Func<T, T, float, T> mix)
    {
        if (time < keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                float t = (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
                return mix(keys[i - 1].Value, keys[i].Value, keys[i].Easing?.Invoke(t) ?? t);
            }
        }

        return keys[^1].Value;
    }
}
