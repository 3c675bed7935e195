using System.Globalization;

namespace Qorbit;

/// <summary>Reads poll records, whose members are all required but may be of any type that converts.</summary>
internal static class PollFields
{
    /// <summary>Builds a record, or logs why it could not be built and gives null.</summary>
    public static T? Build<T>(JsonObject? dataTree, Func<JsonObject, T> read)
        where T : class
    {
        try
        {
            return read(dataTree ?? throw new FormatException("Data not given."));
        }
        catch (Exception failure)
            when (failure is FormatException or KeyNotFoundException or InvalidCastException or OverflowException)
        {
            Log.Debug(failure.Message);
            Log.Debug(JSON.Serialise(dataTree));
            return null;
        }
    }

    public static int AsInteger(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static string AsText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static DateTime AsDate(object? value) => Convert.ToDateTime(value, CultureInfo.InvariantCulture);

    public static List<T> AsList<T>(object? value, Converter<object?, T> convert) =>
        (value as JsonArray ?? throw new FormatException("A list was expected.")).ConvertAll(convert);
}
