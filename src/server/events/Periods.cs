namespace Gridvale.Server;

/// <summary>The fixed stretches of UTC time by which brackets, offers and limits renew.</summary>
internal static class Periods
{
    private const int c_hour = 3600;

    public static long NextEnd(long now, int resetHour, int length = 24 * c_hour) =>
        now + length - ((now - (resetHour * c_hour)) % length);
}
