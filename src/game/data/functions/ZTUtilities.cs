using System.Globalization;

namespace Gridvale.Data;

/// <summary>Small functions that screens and records share. This file has the game's rules and conversions.</summary>
public static partial class ZTUtilities
{
    private const float c_secondsPerHour = 3600;

    public static bool IsKickingPlay(AthleteStyle theStyle) =>
        theStyle is AthleteStyle.Punt or AthleteStyle.FieldGoal or AthleteStyle.OnePointKick;

    public static bool IsSpecialTeamsPlay(AthleteStyle theStyle) =>
        theStyle == AthleteStyle.Kneel || IsKickingPlay(theStyle);

    public static bool IsOffensivePosition(AthletePosition thePosition) =>
        thePosition is >= AthletePosition.QB and <= AthletePosition.C;

    public static bool IsDefensivePosition(AthletePosition thePosition) =>
        thePosition is >= AthletePosition.MLB and <= AthletePosition.DT;

    public static StatsRecordPlayStyle AthleteStyleToStatsPlayStyle(AthleteStyle theStyle) => theStyle switch
    {
        AthleteStyle.InsideRun => StatsRecordPlayStyle.InsideRun,
        AthleteStyle.OutsideRun => StatsRecordPlayStyle.OutsideRun,
        AthleteStyle.ShortPass => StatsRecordPlayStyle.ShortPass,
        AthleteStyle.LongPass => StatsRecordPlayStyle.LongPass,
        AthleteStyle.Kneel => StatsRecordPlayStyle.Kneel,
        AthleteStyle.Punt => StatsRecordPlayStyle.Punt,
        AthleteStyle.FieldGoal => StatsRecordPlayStyle.FieldGoal,
        AthleteStyle.OnePointKick => StatsRecordPlayStyle.OnePointKick,
        _ => StatsRecordPlayStyle.END,
    };

    public static StatsFieldForPlay PlayResultToStatsRecord(PlayResult theResult) => theResult switch
    {
        PlayResult.CriticalSuccess => StatsFieldForPlay.CriticalSuccesses,
        PlayResult.Success => StatsFieldForPlay.Successes,
        PlayResult.Failure => StatsFieldForPlay.Failures,
        PlayResult.CriticalFailure => StatsFieldForPlay.CriticalFailures,
        _ => StatsFieldForPlay.END,
    };

    /// <summary>The price of skipping a wait of so many seconds.</summary>
    public static int CalculatePerHourCost(long timeRemaining, int costPerHour) =>
        (int)MathF.Ceiling(Math.Max(0, timeRemaining) / c_secondsPerHour * costPerHour);

    public static int CalculatePrestigePointsForLevel(int prestigeLevel) =>
        (CostRowDefinition.Current.UserPrestigeRequiredPerLevelMultiplier * (prestigeLevel + 1)) - 1;

    public static long ConvertDateTimeToEpoch(DateTime date) =>
        (date.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Packs "a.b.c" into a number that compares as the version does. A part that is no number is 0.</summary>
    public static int ConvertAppVersionToInteger(string? appVersion) =>
        $"{appVersion}..".Split('.').Take(3).Aggregate(0, (packed, part) =>
            (packed << 8) + (int.TryParse(part, CultureInfo.InvariantCulture, out int number) ? number : 0));

    /// <summary>Leaves <paramref name="outValue"/> as it is when the key holds no number.</summary>
    public static bool TryGetNumericValue<T>(JsonObject? dictionary, string keyValue, ref T outValue) =>
        Qorbit.Helpers.TryGetNumericValue(dictionary, keyValue, outValue, out outValue);

    /// <summary>Draws without repeats. When the range runs out, the rest are its lowest value.</summary>
    public static int[] SeveralDifferentRandomNumbers(int numDifferent, int minIncluding, int maxExcluding)
    {
        var remaining = Enumerable.Range(minIncluding, maxExcluding - minIncluding).ToList();
        int[] drawn = new int[numDifferent];
        for (int i = 0; i < drawn.Length; i++)
        {
            drawn[i] = remaining.Count > 0 ? remaining.RemoveRandom() : minIncluding;
        }

        return drawn;
    }

    /// <summary>Fills the array with different elements, or leaves it alone if the list has too few.</summary>
    public static void PickRandomElementsFromList<T>(IReadOnlyList<T> srcIds, T[] destIds)
    {
        if (srcIds.Count >= destIds.Length)
        {
            int[] picks = SeveralDifferentRandomNumbers(destIds.Length, 0, srcIds.Count);
            Array.ConvertAll(picks, index => srcIds[index]).CopyTo(destIds, 0);
        }
    }

    /// <summary>The elements as T; none at all if any of them is something else.</summary>
    public static List<T> ConvertEnumerableToList<T>(IEnumerable enumerable)
    {
        var list = new List<T>();
        foreach (object? element in enumerable)
        {
            if (element is not T typed)
            {
                Log.Warning(
                    $"No conversion to {typeof(T).Name} exists for the {element?.GetType().Name} value {element}.");
                return [];
            }

            list.Add(typed);
        }

        return list;
    }
}
