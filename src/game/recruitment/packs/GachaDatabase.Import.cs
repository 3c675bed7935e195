/*
 * Reads a comma-separated sheet of cards and replaces one of the database's two card lists with
 * it. The header row decides which list, and ImportCards does the parsing for both. The sheet's
 * first row says where the id and bucket columns are, so columns can move without a change here.
 * If either index cannot be read, the list stays as it was.
 */
namespace Gridvale.Recruitment;

// Designers keep bucket membership in a sheet: an index row, a header row, then one row for each card.
public sealed partial class GachaDatabase
{
    private const int c_firstCardRow = 2;

    /// <summary>Replaces the athlete cards or the play cards, whichever the sheet's header row names.</summary>
    public void ImportGachaDatabaseFromCSV(string fileText)
    {
        // Trimming also takes off the carriage return that Windows line endings leave after the
        // split.
        string[] lines = [.. fileText.Split('\n').Select(line => line.TrimEnd())];
        string header = lines.ElementAtOrDefault(1) ?? "";
        // Athlete is tested first, so a header that contains both words imports athletes.
        if (header.Contains("Athlete"))
        {
            ImportGachaAthletes(lines);
        }
        else if (header.Contains("Play"))
        {
            ImportGachaPlays(lines);
        }
        else
        {
            Log.Error("Found neither \"Athlete\" nor \"Play\" on the column header row");
        }
    }

    /// <summary>
    /// ImportCards returns null when the index row is unusable, and the present cards are kept
    /// then.
    /// </summary>
    public void ImportGachaAthletes(string[] lines) =>
        GachaAthletes = ImportCards<GachaAthlete>(lines, "Athlete") ?? GachaAthletes;

    public void ImportGachaPlays(string[] lines) => GachaPlays = ImportCards<GachaPlay>(lines, "Play") ?? GachaPlays;

    private static List<TCard>? ImportCards<TCard>(string[] lines, string kind)
        where TCard : GachaCard, new()
    {
        string noun = kind.ToLowerInvariant();
        // The numbers stand in the second and fourth cells: "id,2,buckets,5" puts the ids in
        // column 2 and the bucket names from column 5 onwards, both counted from zero.
        string[] indices = lines[0].Split(',');
        if (!int.TryParse(indices.ElementAtOrDefault(1), out int idColumn))
        {
            Log.Error($"Failed to find {noun} ID column index at line 0, column 1 (both zero indexed)");
            return null;
        }

        if (!int.TryParse(indices.ElementAtOrDefault(3), out int firstBucketColumn))
        {
            Log.Error("Failed to find first bucket column index at line 0, column 3 (both zero indexed)");
            return null;
        }

        var cards = new List<TCard>();
        for (int row = c_firstCardRow; row < lines.Length; row++)
        {
            string[] cells = lines[row].Split(',');
            // A row whose id is not a number is logged and skipped, and the import goes on with
            // the next.
            if (int.TryParse(cells.ElementAtOrDefault(idColumn), out int id))
            {
                // Every filled cell from the first bucket column to the end of the row is a bucket
                // name. A card with none is still added, with an empty list.
                var buckets = cells.Skip(firstBucketColumn).Where(cell => !string.IsNullOrWhiteSpace(cell));
                cards.Add(new TCard { ID = id, Buckets = [.. buckets] });
            }
            else
            {
                Log.Error($"{kind} with invalid ID found on line: {row}. {lines[row]}");
            }
        }

        Log.Info($"Imported {lines.Length - c_firstCardRow} gacha {noun}s");
        return cards;
    }
}
