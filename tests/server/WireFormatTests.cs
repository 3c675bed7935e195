/*
 * Holds two JSON paths against each other: the server's Wire.Options, and a copy of them that
 * resolves types by reflection. The theory reads content files both ways and compares what each
 * writes back. The player tests first act through the running server, then take the stored text
 * straight from the database, so that the row itself is the reference and not something Wire has
 * just made. The last test pins which resolver answers for two types and what a sparse player
 * document yields.
 */
using System.Text.Json.Serialization.Metadata;

namespace Gridvale.Server.Tests;

/// <summary>
/// The content and the stored records are read and written by code that is made when the server is compiled. It must
/// keep the format that reflection made of the same types, to the byte, or every stored player would be written anew.
/// </summary>
public class WireFormatTests : ServerFixture
{
    /// <summary>
    /// Copying Wire.Options carries over naming, escaping and the other settings, so a difference
    /// in output comes down to the resolver, the one thing replaced here.
    /// </summary>
    private static readonly JsonSerializerOptions s_byReflection =
        new(Wire.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>
    /// Pairs a content path with the type it is read as. A type added here must also be known to
    /// WireJson, which the theory asserts before it reads anything.
    /// </summary>
    public static TheoryData<string, Type> Content => new()
    {
        { "tables/athletes.json", typeof(List<League.Athlete>) },
        { "tables/plays.json", typeof(List<League.Play>) },
        { "tables/dailybracketdata/DailyBracketSchoolDatabase.json", typeof(List<League.School>) },
        { "tables/dailybracketdata/DailyBracketTeamDatabase.json", typeof(List<League.Team>) },
        { "tables/dailybracketdata/CampaignSeasonDatabase.json", typeof(List<League.Season>) },
        { "tables/campus_upgrades.json", typeof(List<CampusUpgrade>) },
        { "tables/campaign_rewards.json", typeof(List<SeasonReward>) },
        { "tables/achievement_tiers.json", typeof(List<AchievementTier>) },
        { "tables/gifts.json", typeof(List<GiftRow>) },
        { "tables/app_messages.json", typeof(List<AppMessage>) },
        { "tables/polls.json", typeof(List<Poll>) },
        { "tables/tournament.json", typeof(List<PrizeTier>) },
        { "tables/events.json", typeof(List<ScheduledEvent>) },
        { "tables/packs.json", typeof(List<Pack>) },
        { "tables/athletedata/AthleteColorMap.json", typeof(TeamLooks) },
        { "text/languages.json", typeof(List<ServerTexts.Language>) },
        { "settings/application.json", typeof(ApplicationSettings) },
        { "settings/backend.json", typeof(BackendSettings) },
        { "settings/game_server.json", typeof(GameServerSettings) },
        { "settings/store.json", typeof(StoreSettings) },
    };

    [Theory]
    [MemberData(nameof(Content))]
    public void ContentReadsAndWritesAsReflectionWouldHave(string path, Type type)
    {
        // Wire.Options falls back to reflection for some types, as the last test shows. Without
        // this check a type missing from WireJson would pass by comparing reflection with itself.
        Assert.IsAssignableFrom<JsonTypeInfo>(WireJson.Default.GetTypeInfo(type));
        var json = new ContentFiles().Bytes(path);

        var generated = JsonSerializer.Deserialize(json, type, Wire.Options);
        var reflected = JsonSerializer.Deserialize(json, type, s_byReflection);

        // Lists have no equality by value worth comparing, so the texts are compared; a member
        // that just one side reads or writes shows up as a difference.
        Assert.Equal(
            JsonSerializer.Serialize(reflected, type, s_byReflection), JsonSerializer.Serialize(generated, type, Wire.Options));
    }

    // A player whose document has athletes, a draw and a match in it.
    private Client PlayerWhoDrewAndPlayed()
    {
        var client = NewPlayer();
        // The balance is set before the draw, and Ok stops the test here if the draw is refused,
        // rather than later at a puzzling comparison.
        Staged(client).SetBalance(new Amounts(Pc: 1_000_000));
        client.Draw("statewide_search").Ok();
        client.PlayMatch(0, 7);
        return client;
    }

    [Fact]
    public void AStoredPlayerIsWrittenBackByteForByte()
    {
        var client = PlayerWhoDrewAndPlayed();
        var stored = StoredProgress(client.Id);

        var generated = Wire.ToText(Wire.Read<Player>(stored));
        var reflected = JsonSerializer.Serialize(JsonSerializer.Deserialize<Player>(stored, s_byReflection), s_byReflection);

        Assert.Contains("\"wallet\":{\"balance\":", stored);
        Assert.Equal(stored, generated);
        Assert.Equal(stored, reflected);

        // The buffer that a save compares in is reused, a shorter document written in it between.
        var player = Wire.Read<Player>(stored);
        // Long, short, long: "{}" must come back as exactly two bytes with no tail of the player
        // behind it, and the player whole again after that. ToArray takes the bytes out before the
        // next call writes over the buffer.
        Assert.Equal(Wire.ToBytes(player), Wire.ToReused(player).ToArray());
        Assert.Equal("{}"u8.ToArray(), Wire.ToReused(Wire.Empty).ToArray());
        Assert.Equal(Wire.ToBytes(player), Wire.ToReused(player).ToArray());
    }

    [Fact]
    public void APlayerIsSavedAsReflectionWritesHimWithEveryPartSet()
    {
        var client = PlayerWhoDrewAndPlayed();
        var player = Wire.Read<Player>(StoredProgress(client.Id));

        // What the client sends as its counters is kept as text, with what the relaxed escaping leaves as it is.
        player.Statistics = "{\"note\":\"é <b>&'\\\"\u2028\"}";
        // These changes stay in memory and are not saved. They bring nested objects, lists, a bool
        // and a fraction into the comparison.
        player.DrawRules = new DrawRules { AthleteId = 3, PlayDupes = true };
        player.Offers = new DirectOffers([1, 2], [3], [100, 200], 1_700_000_000);
        player.Gifts = new DailyGifts { Gifts = [new GiftRow("sc", 50, 2, 0.5)], ClaimedIds = [1], Timestamp = 5 };
        player.ReadMessages.Add("welcome");

        var reflected = JsonSerializer.SerializeToUtf8Bytes(player, s_byReflection);
        Assert.Equal(System.Text.Encoding.UTF8.GetString(reflected), System.Text.Encoding.UTF8.GetString(Wire.ToReused(player)));
        Assert.Contains("é <b>&'", System.Text.Encoding.UTF8.GetString(reflected));
    }

    [Fact]
    public void TypesWithInitOnlyMembersAreLeftToReflectionWhichKeepsTheirDefaults()
    {
        Assert.IsType<DefaultJsonTypeInfoResolver>(Wire.Options.GetTypeInfo(typeof(Amounts)).OriginatingResolver);
        Assert.IsType<WireJson>(Wire.Options.GetTypeInfo(typeof(List<League.Athlete>)).OriginatingResolver);

        // Only the team is named, so the wallet and athletes must come from the type's own
        // defaults; a reader that assigned null to absent members would fail here.
        var player = Wire.Read<Player>("""{"team":[1,2]}""");
        Assert.Equal([1, 2], player.Team);
        Assert.NotNull(player.Wallet);
        Assert.Empty(player.Athletes);
    }

    /// <summary>
    /// Reads the column over a connection of its own, without passing through Wire. With pooling
    /// off, the file is let go on dispose and the fixture can delete its folder.
    /// </summary>
    private string StoredProgress(long account)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(Folder, Database.FileName)};Pooling=false");
        connection.Open();
        using var command = new Microsoft.Data.Sqlite.SqliteCommand(
            $"SELECT progress FROM players WHERE account = {account}", connection);
        return (string)command.ExecuteScalar()!;
    }
}
