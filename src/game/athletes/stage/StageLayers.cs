namespace Gridvale.Athletes;

/// <summary>
/// The render layers of live athletes. Each view of them takes the layer that fewest others hold, so that its camera
/// films its own cast alone.
/// </summary>
internal static class StageLayers
{
    private const int c_first = AthleteStage.FirstReservedLayer + 2;

    private static readonly int[] s_holders = new int[32 - c_first];

    public static int Take()
    {
        int quietest = 0;
        for (int i = 1; i < s_holders.Length; i++)
        {
            quietest = s_holders[i] < s_holders[quietest] ? i : quietest;
        }

        s_holders[quietest]++;
        return c_first + quietest;
    }

    public static void Give(int layer) => s_holders[layer - c_first]--;
}
