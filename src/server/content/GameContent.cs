namespace Gridvale.Server;

/// <summary>The tables and settings that the server computes with, and the bundles that it serves.</summary>
internal sealed class GameContent(ContentFiles files)
{
    private static readonly Lazy<GameContent> s_embedded = new(() => new GameContent(new ContentFiles()));

    private readonly Lazy<List<Bundle>> m_bundles = new(() => BundlePacker.PackAll(files));

    public static GameContent Embedded => s_embedded.Value;

    public BackendSettings Backend { get; } = files.Read<BackendSettings>("settings/backend.json");

    public GameServerSettings GameServer { get; } = files.Read<GameServerSettings>("settings/game_server.json");

    public ApplicationSettings Settings { get; } = files.Read<ApplicationSettings>("settings/application.json");

    public IReadOnlyList<ServedTable> ServedTables { get; } =
    [
        new(files, "athlete_database", "tables/athletes.json"),
        new(files, "play_database", "tables/plays.json"),
        new(files, "price_database", "tables/costs.json"),
        new(files, "campus_upgrade_database", "tables/campus_upgrades.json"),
        new(files, "campaign_rewards_database", "tables/campaign_rewards.json"),
        new(files, "achievement_tier_database", "tables/achievement_tiers.json"),
    ];

    public League League { get; } = new(files);

    public AllianceContent Alliances { get; } = new(files);

    public CostRow Costs { get; } = new(files.Rows<JsonElement>("tables/costs.json")[0]);

    public IReadOnlyList<CampusUpgrade> CampusUpgrades { get; } =
        files.Rows<CampusUpgrade>("tables/campus_upgrades.json");

    public IReadOnlyList<SeasonReward> SeasonRewards { get; } =
        files.Rows<SeasonReward>("tables/campaign_rewards.json");

    public IReadOnlyList<AchievementTier> AchievementTiers { get; } =
        files.Rows<AchievementTier>("tables/achievement_tiers.json");

    public IReadOnlyList<GiftRow> Gifts { get; } = files.Rows<GiftRow>("tables/gifts.json");

    public IReadOnlyList<AppMessage> AppMessages { get; } = files.Rows<AppMessage>("tables/app_messages.json");

    public IReadOnlyList<Poll> Polls { get; } = files.Rows<Poll>("tables/polls.json");

    public IReadOnlyList<PrizeTier> TournamentPrizes { get; } = files.Rows<PrizeTier>("tables/tournament.json");

    /// <summary>The turns of the tournament schedule, which repeats.</summary>
    public IReadOnlyList<ScheduledEvent> Schedule { get; } = ScheduledEvent.Read(files);

    /// <summary>The cost rows: the first is everyone's, and a live event may name another.</summary>
    public IReadOnlyList<CostRow> CostRows { get; } =
        [.. files.Rows<JsonElement>("tables/costs.json").Select(row => new CostRow(row))];

    public object Catalogue { get; } = new { Version = 2, Products = files.Rows<JsonElement>("tables/products.json") };

    public Products Products => field ??= new Products(files.Rows<JsonElement>("tables/products.json"));

    public StoreSettings Store { get; } = files.Read<StoreSettings>("settings/store.json");

    public TeamLooks Looks => field ??= files.Read<TeamLooks>("tables/athletedata/AthleteColorMap.json");

    /// <summary>The packs, which a start may build on another thread while the first requests are answered.</summary>
    public PackCatalogue Packs =>
        LazyInitializer.EnsureInitialized(ref field, () => new PackCatalogue(files, League, Costs, Settings.Gacha));

    public IReadOnlyList<Bundle> Bundles => m_bundles.Value;

    /// <summary>The game's texts in each language, for what the server writes in the player's.</summary>
    public ServerTexts Texts => field ??= new ServerTexts(files);
}
