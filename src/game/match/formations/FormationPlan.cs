/*
 * Reads a formation's text by splitting it at the bars and taking the fields from the front of one
 * shared queue. Each reader removes just its own fields, so the order of the calls is the format,
 * and each list is preceded by its count. A missing or malformed field throws a FormatException,
 * which Parse turns into a log line and null, so no half-read plan gets out.
 */
using System.Globalization;

namespace Gridvale.Match;

/// <summary>
/// Where the athletes of a formation stand and the routes that they run, read from its line of text:
/// <c>type|athletes|position|x,y|…|routes|points|x,y|…|head|…</c>.
/// </summary>
public sealed record FormationPlan(IReadOnlyList<FormationPlan.Spot> Spots, IReadOnlyList<FormationPlan.Route> Routes)
{
    private const string c_flatHead = "T";

    public readonly record struct Spot(AthletePosition Position, Vector2 Location);

    /// <param name="FlatHead">Whether it ends in a blocking bar rather than a point.</param>
    public sealed record Route(IReadOnlyList<Vector2> Points, bool FlatHead);

    /// <summary>Null for an empty text, and for a faulty one, whose first fault is logged.</summary>
    public static FormationPlan? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            var fields = new Queue<string>(text.Split('|'));
            // The type must be an integer but is not kept; reading it moves the queue on to the
            // athletes.
            ReadInteger(fields, "No Formation Data", "Formation type not valid");
            // Arguments are evaluated from left to right, so the spots leave the queue before the
            // routes. For 1|1|3|10,-5|1|2|0,0|0,20|T this gives position 3 at (10, -5) and one
            // flat-headed route from (0, 0) to (0, 20).
            return new FormationPlan(ReadSpots(fields), ReadRoutes(fields));
        }
        catch (FormatException fault)
        {
            Log.Debug(fault.Message);
            return null;
        }
    }

    private static List<Spot> ReadSpots(Queue<string> fields)
    {
        const string missing = "Not enough data for specified athlete for Formation";
        int count = ReadInteger(fields, "No Athlete Data for Formation", "Athlete count not valid number in Formation");
        var spots = new List<Spot>();
        // A count of zero or less gives an empty list; one that is too high ends in the exception
        // when the fields run out.
        while (spots.Count < count)
        {
            spots.Add(new Spot(
                (AthletePosition)ReadInteger(fields, missing, "Athlete Position not valid number in Formation"),
                ReadPoint(fields, missing, "Athlete Location not valid vector in Formation")));
        }

        return spots;
    }

    private static List<Route> ReadRoutes(Queue<string> fields)
    {
        int count = ReadInteger(fields, "No Arrow Data for Formation", "Arrow count not valid number in Formation");
        var routes = new List<Route>();
        while (routes.Count < count)
        {
            var points = ReadPath(fields);
            string head = Read(fields, "Not enough data for arrow head for Formation on clipboard");
            // Any text other than T, even an empty field, means a pointed head.
            routes.Add(new Route(points, head == c_flatHead));
        }

        return routes;
    }

    private static List<Vector2> ReadPath(Queue<string> fields)
    {
        int count = ReadInteger(
            fields, "Not enough data for specified arrows for Formation", "Point count not valid number in Formation");
        var points = new List<Vector2>();
        while (points.Count < count)
        {
            points.Add(ReadPoint(
                fields,
                "Not enough data for specified arrow points for Formation",
                "Arrow point data not valid in Formation"));
        }

        return points;
    }

    private static string Read(Queue<string> fields, string ifMissing) =>
        fields.TryDequeue(out string? field) ? field : throw new FormatException(ifMissing);

    /// <summary>
    /// An empty field is present, so it fails as invalid rather than missing, as does a number too
    /// large for an int.
    /// </summary>
    private static int ReadInteger(Queue<string> fields, string ifMissing, string ifInvalid) =>
        int.TryParse(Read(fields, ifMissing), CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException(ifInvalid);

    /// <summary>
    /// Exactly two parts are required, so 3,4,5 is a fault, but a part that is no number only
    /// becomes 0: 3,x gives (3, 0).
    /// </summary>
    private static Vector2 ReadPoint(Queue<string> fields, string ifMissing, string ifInvalid) =>
        Read(fields, ifMissing).Split(',') is [var x, var y]
            ? new Vector2(NumberOrZero(x), NumberOrZero(y))
            : throw new FormatException(ifInvalid);

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on every device. NaN and infinity
    /// parse as floats, so they are turned into 0 here before they can reach the mesh.
    /// </summary>
    private static float NumberOrZero(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : 0;
}
