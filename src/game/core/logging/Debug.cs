/*
 * Holds development checks whose calls are compiled away, arguments included, where the calling
 * code lacks DEBUG, so no argument may have a side effect the game needs.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Melvon.Core;

/// <summary>Checks that exist in development builds only.</summary>
public static class Debug
{
    [Conditional("DEBUG")]
    public static void Assert(bool condition, [CallerArgumentExpression(nameof(condition))] string expression = "")
    {
        if (!condition)
        {
            Log.Error("Assertion failed: " + expression);
        }
    }

    [Conditional("DEBUG")]
    public static void Break() => Debugger.Break();
}
