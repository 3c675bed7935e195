/*
 * Gathers the sections of the server settings and converts them to and from one JSON object.
 * Loading and saving both walk the Sections table and run the same Bind methods, with the saving
 * flag choosing the direction. The gacha database stands apart because it has its own load and
 * save methods.
 */
namespace Gridvale.Data;

/// <summary>The game server's application settings, in the form in which tools edit them.</summary>
public sealed class ServerAppSettings
{
    private const string c_gachaDatabaseKey = "gacha_database";

    public GatchaSettings Gacha { get; } = new();
    public GachaDatabase GachaDB { get; } = new();
    public StartingValueSettings StartingValues { get; } = new();
    public DailyBracketSettings DailyBracket { get; } = new();
    public StoreSettings Store { get; } = new();
    public TimeToLiveSettings TimeToLive { get; } = new();
    public DivisionTournamentSettings DivisionTournament { get; } = new();
    public AllianceSettings Alliance { get; } = new();
    public VIPSettings VIP { get; } = new();

    /// <summary>
    /// A section missing from this table is neither loaded nor saved. The keys must differ, since
    /// each names one object in the saved data.
    /// </summary>
    private (string Key, Action<SettingsFields> Bind)[] Sections =>
    [
        ("gacha", Gacha.Bind),
        ("starting_values", StartingValues.Bind),
        ("daily_bracket", DailyBracket.Bind),
        ("store", Store.Bind),
        ("ttl", TimeToLive.Bind),
        ("division_tournament", DivisionTournament.Bind),
        ("alliance", Alliance.Bind),
        ("vip", VIP.Bind),
    ];

    /// <summary>Whatever the dictionary leaves out keeps its value.</summary>
    public void LoadFromDictionary(JsonObject data)
    {
        // A missing section is bound to an empty object, so each of its fields falls back to its
        // present value.
        foreach (var (key, bind) in Sections)
        {
            bind(new SettingsFields(data.GetObject(key) ?? [], saving: false));
        }

        if (data.GetObject(c_gachaDatabaseKey) is { } packs)
        {
            GachaDB.LoadFromDictionary(packs);
        }
    }

    public JsonObject SaveToDictionary()
    {
        var data = new JsonObject();
        foreach (var (key, bind) in Sections)
        {
            var section = new JsonObject();
            // Bind fills the section object as a side effect of its Value and list calls.
            bind(new SettingsFields(section, saving: true));
            data[key] = section;
        }

        data[c_gachaDatabaseKey] = GachaDB.ToDict();
        return data;
    }
}
