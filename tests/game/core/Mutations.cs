/*
 * Makes damaged inputs for the parser tests by applying a few random edits to fresh copies of a
 * sound one. The copies are made lazily, one as each is asked for.
 */
namespace Gridvale.Game.Tests;

/// <summary>Damaged copies of a sound input, the same on every run.</summary>
internal static class Mutations
{
    public static IEnumerable<byte[]> Of(byte[] original, int count)
    {
        // The fixed seed lets a failing copy be produced again.
        var rng = new Rng(7);
        for (int i = 0; i < count; i++)
        {
            var bytes = original.ToList();
            // One to four edits, as Range excludes its upper bound; removals can empty the copy,
            // which ends them early.
            for (int edits = rng.Range(1, 5); edits > 0 && bytes.Count > 0; edits--)
            {
                int at = rng.Range(0, bytes.Count);
                switch (rng.Range(0, 4))
                {
                    case 0:
                        bytes[at] = (byte)rng.Range(0, 256);
                        break;
                    case 1:
                        bytes.Insert(at, rng.Pick(original));
                        break;
                    case 2:
                        bytes[at] = byte.MaxValue;
                        break;
                    default:
                        bytes.RemoveRange(at, Math.Min(rng.Range(1, 9), bytes.Count - at));
                        break;
                }
            }

            yield return [.. bytes];
        }
    }
}
