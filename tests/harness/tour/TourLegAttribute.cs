namespace Gridvale.Harness;

/// <summary>
/// Marks a method <c>static void Name(Player player)</c> as a leg of the tour. It starts with a new account at launch,
/// and calls <see cref="Player.Snap"/> at each stop in the scenes that it lists.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TourLegAttribute(params string[] scenes) : Attribute
{
    public IReadOnlyList<string> Scenes => scenes;

    /// <summary>Whether the leg runs on a server and a game launched for testing.</summary>
    public bool Qa { get; init; }

    /// <summary>Whether the leg shows only what developers see, which is written in English alone.</summary>
    public bool ForDevelopers { get; init; }

    /// <summary>Whether the leg runs on a server whose host has closed the store's purchases.</summary>
    public bool PurchasesClosed { get; init; }
}
