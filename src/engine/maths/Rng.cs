namespace Gridvale.Engine;

/// <summary>A stream of random numbers.</summary>
public sealed class Rng(int seed)
{
    private readonly Random m_random = new(seed);

    /// <summary>The stream that decides outcomes. Nothing that depends on the frame rate may draw from it.</summary>
    public static Rng Shared { get; set; } = new(Random.Shared.Next());

    /// <summary>The stream for sounds, particles and other show, so that they never change a seeded outcome.</summary>
    public static Rng Cosmetic { get; set; } = new(Random.Shared.Next());

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => m_random.Next((1 << 24) + 1) / (float)(1 << 24);

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max) => max >= min ? m_random.Next(min, max) : m_random.Next(max + 1, min + 1);

    /// <summary>Includes both ends, which may come in either order.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value());

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
