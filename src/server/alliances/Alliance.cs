/*
 * Holds an alliance's row as an immutable record, together with the SQL that finds, searches,
 * inserts, updates and deletes it. Find and Search both build their results through Read. A change
 * is made on a new record and reaches the table only through Save, which picks the row by Id.
 */
namespace Gridvale.Server;

/// <summary>One alliance as it is stored.</summary>
internal sealed record Alliance(
    int Id,
    string Name,
    string Description,
    string Language,
    string Region,
    int ApplicationType,
    int LevelReq,
    int Logo,
    int Colour,
    bool IsComputer,
    long PromotingExpiry)
{
    /// <summary>
    /// These values are stored in application_type and matched by Search, where a negative type
    /// means any of them. Renumbering them would change the meaning of rows already stored.
    /// </summary>
    public const int Open = 0;
    public const int ByApplication = 1;
    public const int Closed = 2;

    /// <summary>
    /// The expiry moment itself no longer counts: with an expiry of 100, the alliance is promoted
    /// at 99 and not at 100.
    /// </summary>
    public bool IsPromoted(long now) => PromotingExpiry > now;

    public static Alliance? Find(Database database, int id) => database.Query(
        $"""
        SELECT id, name, description, language, region, application_type, level_req, logo, colour, is_computer,
        promoting_expiry FROM alliances WHERE id = {id}
        """,
        Read).FirstOrDefault();

    /// <summary>
    /// For callers that cannot go on without the alliance: a missing row becomes a refusal, with
    /// the JoinFailed code whatever the caller was doing. Use Find where null is an acceptable
    /// answer.
    /// </summary>
    public static Alliance Require(Database database, int id) => Find(database, id)
        ?? throw new RefusedException(AllianceError.JoinFailed, "There is no such alliance.");

    /// <summary>The alliances that could take a player of that prestige now: promoted first, then the fullest.</summary>
    public static List<Alliance> Search(
        Database database, string keyword, int type, int prestige, string region, string language, int cap, int limit) =>
        database.Query(
            $"""
            SELECT id, name, description, language, region, application_type, level_req, logo, colour, is_computer,
            promoting_expiry FROM alliances
            WHERE instr(lower(name), lower({keyword})) > 0
            AND ({type} < 0 OR application_type = {type})
            AND ({prestige} <= 0 OR level_req <= {prestige})
            AND ({region} = '' OR region = {region})
            AND ({language} = '' OR language = {language})
            AND (SELECT count(*) FROM alliance_members WHERE alliance = alliances.id) < {cap}
            ORDER BY promoting_expiry > 0 DESC, (SELECT count(*) FROM alliance_members WHERE alliance = alliances.id) DESC, id
            LIMIT {limit}
            """,
            Read);

    /// <summary>
    /// Writes every column listed here, changed or not, so start from a freshly read record or
    /// newer values are overwritten. IsComputer is not among them and stays as Insert set it.
    /// </summary>
    public void Save(Database database) => database.Execute(
        $"""
        UPDATE alliances SET name = {Name}, description = {Description}, language = {Language}, region = {Region},
        application_type = {ApplicationType}, level_req = {LevelReq}, logo = {Logo}, colour = {Colour},
        promoting_expiry = {PromotingExpiry} WHERE id = {Id}
        """);

    /// <summary>
    /// The database assigns the id and returns it; the Id and PromotingExpiry of the record passed
    /// in are ignored. Callers must use the returned id, as the record is not updated.
    /// </summary>
    public static int Insert(Database database, Alliance alliance, long now) => (int)database.Number(
        $"""
        INSERT INTO alliances (name, description, language, region, application_type, level_req, logo, colour,
        is_computer, created) VALUES ({alliance.Name}, {alliance.Description}, {alliance.Language}, {alliance.Region},
        {alliance.ApplicationType}, {alliance.LevelReq}, {alliance.Logo}, {alliance.Colour}, {alliance.IsComputer},
        {now}) RETURNING id
        """)!.Value;

    /// <summary>
    /// The exception lets an alliance keep its own name when it is edited.
    /// </summary>
    public static bool NameIsTaken(Database database, string name, int exceptId) =>
        database.Number($"SELECT id FROM alliances WHERE name = {name} AND id != {exceptId}") is not null;

    public void Delete(Database database, long now)
    {
        // Members leave one by one through Membership.Remove, so that its handling of a departure
        // applies here too. The alliance's own row is deleted last, after its members and
        // applications.
        foreach (var member in Membership.In(database, Id))
        {
            Membership.Remove(database, member, now);
        }

        Applications.Forget(database, Id);
        database.Execute($"DELETE FROM alliances WHERE id = {Id}");
    }

    /// <summary>
    /// Columns are read by position, so the select lists in Find and Search must both keep this
    /// order. A column added in the middle of one would shift the fields after it.
    /// </summary>
    private static Alliance Read(Statement row) => new(
        (int)row.GetInt64(0),
        row.GetString(1),
        row.GetString(2),
        row.GetString(3),
        row.GetString(4),
        (int)row.GetInt64(5),
        (int)row.GetInt64(6),
        (int)row.GetInt64(7),
        (int)row.GetInt64(8),
        row.GetBoolean(9),
        row.GetInt64(10));
}
