/*
 * Fills the manager's tables, colour maps, balance parameters and picture sources from asset
 * bundles. LoadResources chooses where bundles come from and hands LoadBundles a lookup by name; a
 * loader for each data bundle then reads its assets through Reload or ReadAssetBytes. Each asset
 * found is noted in m_heldAssets, on which ResourcesLoaded and JoinSources rely. Bundles and the
 * game server's tables may arrive in either order, so both LoadBundles and ApplyUpdate can run
 * JoinSources.
 */
using System.Text;

namespace Gridvale.Data;

// The tables and pictures that come in the backend's bundles. An asset is named after its property.
public sealed partial class DatabaseManager
{
    /// <summary>
    /// Has to equal the lowercase form of the name that LoadBundles asks for, since LocalContent
    /// compares against it to add the language tables.
    /// </summary>
    public const string LanguageBundle = "languagedata";

    /// <summary>
    /// Reload looks an asset up by its type's name, while this list uses property names, so the two
    /// must stay the same. The highlight tables are not listed, and ResourcesLoaded does not wait
    /// for them.
    /// </summary>
    private static readonly string[] s_requiredAssets =
    [
        nameof(AthleteAppearanceDatabase), nameof(SkillDatabase), nameof(CoachSkillDatabase), nameof(DreamDatabase),
        nameof(AllianceBoostDatabase), nameof(DailyBracketSchoolDatabase), nameof(DailyBracketTeamDatabase),
        nameof(CampaignSeasonDatabase), nameof(LanguageDatabase), nameof(ConversationDatabase),
        nameof(DailyBracketNarrativeDatabase), nameof(AchievementDatabase), MatchBalanceParams.AssetName,
    ];

    /// <summary>
    /// Names whose bytes were found in some bundle, noted before the bytes are decoded. Names are
    /// not taken out again, so a later bundle without the asset leaves it held.
    /// </summary>
    private readonly HashSet<string> m_heldAssets = [];
    private LanguageDatabase? m_languageDatabase;

    public AthleteAppearanceDatabase AthleteAppearanceDatabase { get; private set; } = new();
    public SkillDatabase SkillDatabase { get; private set; } = new();
    public CoachSkillDatabase CoachSkillDatabase { get; private set; } = new();
    public DreamDatabase DreamDatabase { get; private set; } = new();
    public AllianceBoostDatabase AllianceBoostDatabase { get; private set; } = new();
    public DailyBracketSchoolDatabase DailyBracketSchoolDatabase { get; private set; } = new();
    public DailyBracketTeamDatabase DailyBracketTeamDatabase { get; private set; } = new();
    public CampaignSeasonDatabase CampaignSeasonDatabase { get; private set; } = new();
    public ConversationDatabase ConversationDatabase { get; private set; } = new();
    public DailyBracketNarrativeDatabase DailyBracketNarrativeDatabase { get; private set; } = new();
    public AchievementDatabase AchievementDatabase { get; private set; } = new();

    public HighlightMomentDatabase HighlightMomentDatabase { get; private set; } = new();

    public HighlightSequenceDatabase HighlightSequenceDatabase { get; private set; } = new();

    public MatchBalanceParams MatchParams { get; private set; } = new();

    /// <summary>The build's own English until the bundle is in, so that the first screens have their texts.</summary>
    public LanguageDatabase LanguageDatabase => m_languageDatabase ?? LanguageDatabase.BuiltIn;

    public BundleTextureManager SwatchManager { get; } = new();
    public BundleTextureManager AllianceTextureManager { get; } = new();
    public BundleTextureManager AthleteTextureManager { get; } = new();
    public BundleTextureManager ShareImageTextureManager { get; } = new();

    /// <summary>
    /// AllianceTextureManager needs no check of its own, because LoadBundles gives it the same
    /// bundle as SwatchManager. The language check reads a property that can fall back to BuiltIn;
    /// it is the required asset name that shows the bundle's own table was found.
    /// </summary>
    public bool ResourcesLoaded =>
        m_heldAssets.IsSupersetOf(s_requiredAssets)
        && LanguageDatabase.CurrentLanguage is not null
        && SwatchManager.Initialised
        && AthleteTextureManager.Initialised
        && ShareImageTextureManager.Initialised
        && CampaignSeasonDatabase.Initialised;

    /// <summary>Takes what the downloaded bundles hold. A debug start gets the build's own.</summary>
    public void LoadResources(bool online)
    {
        if (online)
        {
            var config = AppManager.OnlineServiceManager.GetQorbitService<Qorbit.RemoteConfigService>();
            LoadBundles(name => config.GetResource(name)?.Bundle);
        }
        else if (AppManager.DebugMode)
        {
            // Database.LoadAsset appends, so filling the tables a second time would double their
            // rows. LoadLocalTables also sets DatabasesLoaded, which lets the LoadBundles call
            // below end in JoinSources.
            if (!DatabasesLoaded)
            {
                LoadLocalTables();
            }

            LoadBundles(LocalContent.Bundle);
        }
        else
        {
            // Replaces nothing and logs a warning for each data bundle, but still joins the
            // sources if the server's tables are in.
            LoadBundles(_ => null);
        }
    }

    /// <summary>Replaces only what the given bundles hold.</summary>
    internal void LoadBundles(Func<string, AssetBundle?> findBundle)
    {
        LoadPictures(findBundle("swatches"), SwatchManager, AllianceTextureManager);
        LoadPictures(findBundle("athletetextures"), AthleteTextureManager);
        LoadPictures(findBundle("shareimage"), ShareImageTextureManager);
        LoadData("athletedata", LoadAthleteData);
        LoadData("highlightsData", LoadMatchData);
        LoadData("dailybracketData", LoadCompetitionData);
        LoadData("languageData", LoadLanguageData);
        LoadData("liveeventdata", LoadLiveEventData);
        // If the server's tables are still to come, ApplyUpdate does the join later. It is
        // repeated after every load, because HighlightSequenceDatabase may now be a new object
        // that PlayDatabase has not been mapped to.
        if (DatabasesLoaded)
        {
            JoinSources();
        }

        void LoadData(string name, Action<AssetBundle> load)
        {
            // Bundles are looked up in lowercase, so "highlightsData" is requested as
            // "highlightsdata"; the warning keeps the mixed case.
            if (findBundle(name.ToLowerInvariant()) is { } bundle)
            {
                load(bundle);
                // The loaders take their assets through JsonAhead, so this waits until load has
                // returned.
                JsonAhead.Forget(bundle);
            }
            else
            {
                Log.Warning($"Remote Config offline or missing {name} payload");
            }
        }
    }

    private static void LoadPictures(AssetBundle? bundle, params BundleTextureManager[] sources)
    {
        // Without a bundle the sources keep the one they had, and stay initialised if they were.
        if (bundle is not null)
        {
            Array.ForEach(sources, source => source.Initialise(bundle));
        }
    }

    private static void LoadLiveEventData(AssetBundle bundle)
    {
        AppManager.GenericAlertManager.Initialise(bundle);
        AppManager.LiveEventsManager.Initialise(bundle);
    }

    private void LoadAthleteData(AssetBundle bundle)
    {
        AthleteAppearanceDatabase = Reload(bundle, AthleteAppearanceDatabase);
        SkillDatabase = Reload(bundle, SkillDatabase);
        CoachSkillDatabase = Reload(bundle, CoachSkillDatabase);
        DreamDatabase = Reload(bundle, DreamDatabase);
        if (ReadAsset(bundle, "AthleteColorMap") is { } athleteColours)
        {
            ColorMap.Current = ColorMap.Parse(athleteColours);
            AppManager.User.EnableVIPUniformUnlocks();
        }

        if (ReadAssetBytes(bundle, "AllianceColorMap") is { } allianceColours)
        {
            // An asset that is not a JSON object gives an empty map, whereas a missing one leaves
            // the current map in place.
            AppManager.AllianceManager.ColorMap = new(JsonAhead.Take(allianceColours) as JsonObject ?? []);
        }

        AllianceBoostDatabase = Reload(bundle, AllianceBoostDatabase);
    }

    private void LoadMatchData(AssetBundle bundle)
    {
        HighlightMomentDatabase = Reload(bundle, HighlightMomentDatabase);
        HighlightSequenceDatabase = Reload(bundle, HighlightSequenceDatabase);
        // Needed even if only one of the two tables was replaced, and only after both reloads, so
        // that the current objects are the ones linked.
        HighlightSequenceDatabase.MapHighlightMomentsToSequences(HighlightMomentDatabase);
        if (ReadAssetBytes(bundle, MatchBalanceParams.AssetName) is { } parameters)
        {
            MatchParams = MatchBalanceParams.FromData(JsonAhead.Take(parameters) as JsonObject);
        }
    }

    private void LoadCompetitionData(AssetBundle bundle)
    {
        DailyBracketSchoolDatabase = Reload(bundle, DailyBracketSchoolDatabase);
        DailyBracketTeamDatabase = Reload(bundle, DailyBracketTeamDatabase);
        CampaignSeasonDatabase = Reload(bundle, CampaignSeasonDatabase);
        // Must follow the Reload, which may have put a new table in place; ResourcesLoaded checks
        // Initialised on that one.
        CampaignSeasonDatabase.Initialise(bundle);
    }

    private void LoadLanguageData(AssetBundle bundle)
    {
        // The text itself is dropped: the read serves to check that the asset exists and to mark
        // it as held. LanguageDatabase then takes its data from the bundle.
        if (ReadAsset(bundle, nameof(LanguageDatabase)) is not null)
        {
            m_languageDatabase = new LanguageDatabase(bundle);
        }

        ConversationDatabase = Reload(bundle, ConversationDatabase);
        DailyBracketNarrativeDatabase = Reload(bundle, DailyBracketNarrativeDatabase);
        AchievementDatabase = Reload(bundle, AchievementDatabase);
    }

    /// <summary>The bundle's table of the same type, or the current one when the bundle has none.</summary>
    private T Reload<T>(AssetBundle bundle, T current)
        where T : IAuthoredTable, new()
    {
        if (ReadAssetBytes(bundle, typeof(T).Name) is not { } bytes)
        {
            return current;
        }

        // A fresh table is filled because LoadAsset appends: 40 rows loaded again into the current
        // one would make 80, and a lookup by id would still find the old row first. References
        // taken to the earlier table keep showing its rows.
        var table = new T();
        table.LoadAsset(JsonAhead.Take(bytes));
        return table;
    }

    private string? ReadAsset(AssetBundle bundle, string name) =>
        ReadAssetBytes(bundle, name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    private byte[]? ReadAssetBytes(AssetBundle bundle, string name)
    {
        if (bundle.GetBytes(name) is not { } bytes)
        {
            Log.Error("Remote Config missing " + name);
            return null;
        }

        m_heldAssets.Add(name);
        return bytes;
    }
}
