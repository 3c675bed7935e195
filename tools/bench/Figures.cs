namespace Gridvale.Tools;

/// <summary>Prints figures, and says whether they are on target.</summary>
internal static class Figures
{
    public static void Print(string name, double value, string remark = "") =>
        Console.WriteLine($"{name}: {value:0.##}{(remark.Length > 0 ? $"  ({remark})" : "")}");

    public static bool AtMost(string name, double value, double limit, string where = "") =>
        Judge(name, value, value <= limit, $"at most {limit:0.##}", where);

    public static bool AtLeast(string name, double value, double limit) =>
        Judge(name, value, value >= limit, $"at least {limit:0.##}", "");

    /// <summary>The value that this fraction of them do not exceed. With none it is NaN, which meets no target.</summary>
    public static double Percentile(this IEnumerable<double> values, double fraction)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? double.NaN : sorted[(int)Math.Ceiling(fraction * sorted.Length) - 1];
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(0.5);

    private static bool Judge(string name, double value, bool isMet, string target, string where)
    {
        Print(name, value, $"{(where.Length > 0 ? $"{where}; " : "")}{target}{(isMet ? "" : ": MISSED")}");
        return isMet;
    }
}
