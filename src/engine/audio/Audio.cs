namespace Gridvale.Engine;

/// <summary>The sources that are playing, and the device that sounds them if there is one.</summary>
public static class Audio
{
    internal static VoiceMixer? Output { get; set; }
    internal static List<AudioSource> Playing { get; } = [];

    internal static void Advance(float seconds)
    {
        for (int i = Playing.Count - 1; i >= 0; i--)
        {
            Playing[i].Advance(seconds);
        }
    }

    /// <summary>Passes the frame's volumes and pitches to the device. New sounds are held back until then.</summary>
    internal static void Steer()
    {
        foreach (var source in Playing)
        {
            source.Steer();
        }
    }
}
