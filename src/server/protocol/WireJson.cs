using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Gridvale.Server;

/// <summary>
/// The readers and writers of the content and the settings, made when the server is compiled, so that a start builds
/// few of them by reflection. <see cref="Wire"/>'s options decide the format. Replies that are shaped where they are
/// made are still written by reflection, and the player's record is read so; <see cref="PlayerJson"/> writes it.
/// </summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(TeamLooks))]
[JsonSerializable(typeof(ApplicationSettings))]
[JsonSerializable(typeof(BackendSettings))]
[JsonSerializable(typeof(GameServerSettings))]
[JsonSerializable(typeof(StoreSettings))]
[JsonSerializable(typeof(List<ServerTexts.Language>))]
[JsonSerializable(typeof(List<League.Athlete>))]
[JsonSerializable(typeof(List<League.Play>))]
[JsonSerializable(typeof(List<League.School>))]
[JsonSerializable(typeof(List<League.Team>))]
[JsonSerializable(typeof(List<League.Season>))]
[JsonSerializable(typeof(List<CampusUpgrade>))]
[JsonSerializable(typeof(List<SeasonReward>))]
[JsonSerializable(typeof(List<AchievementTier>))]
[JsonSerializable(typeof(List<GiftRow>))]
[JsonSerializable(typeof(List<AppMessage>))]
[JsonSerializable(typeof(List<Poll>))]
[JsonSerializable(typeof(List<PrizeTier>))]
[JsonSerializable(typeof(List<ScheduledEvent>))]
[JsonSerializable(typeof(List<Pack>))]
[JsonSerializable(typeof(List<JsonElement>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
internal sealed partial class WireJson : JsonSerializerContext
{
    /// <summary>The generated readers where they read as reflection does, and reflection for every other type.</summary>
    public static IJsonTypeInfoResolver WithReflection =>
        field ??= JsonTypeInfoResolver.Combine(new AsReflectionReads(Default), new DefaultJsonTypeInfoResolver());

    /// <summary>
    /// Leaves out the types with init-only properties. Generated code sets every one of them when it makes the
    /// object, to the type's default where the JSON lacks it, where reflection keeps the value that the type gives it.
    /// </summary>
    private sealed class AsReflectionReads(IJsonTypeInfoResolver generated) : IJsonTypeInfoResolver
    {
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) =>
            generated.GetTypeInfo(type, options) is { } info
            && !info.Properties.Any(property => property.AssociatedParameter is { IsMemberInitializer: true })
                ? info
                : null;
    }
}
