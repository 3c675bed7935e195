using System.Globalization;

namespace Gridvale.Data;

/// <summary>The lists of ids that table rows pack into one text, as in "4|7|12".</summary>
internal static class IdList
{
    /// <summary>A part that is not a number reads as -1, which no row has.</summary>
    public static int[] Parse(string? text) => string.IsNullOrEmpty(text)
        ? []
        : [.. text.Split('|').Select(part => int.TryParse(part, CultureInfo.InvariantCulture, out int id) ? id : -1)];
}
