using System.Diagnostics.CodeAnalysis;

namespace Gridvale.Engine;

/// <summary>The one test for "still there": false for null and for anything destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false, Node.IsDestroyed: false };
}
