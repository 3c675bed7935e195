/*
 * Holds build facts read from content/settings/project.json, or set by a host through
 * ConfigManager, along with a run-time list of settings objects searched by type.
 */
using System.Text.Json.Serialization;

namespace Melvon.Core;

/// <summary>The identity of the build, and the settings objects that the debug tools edit.</summary>
[Settings("project")]
public sealed record ProjectConfig
{
    /// <summary>
    /// Looked up afresh at each read, so a later SetConfig takes effect; throws when there is
    /// neither an override nor the file.
    /// </summary>
    public static ProjectConfig Instance => ConfigManager.Require<ProjectConfig>();

    public string AppName { get; init; } = "";
    public string AppShortName { get; init; } = "";
    public string BuildNumber { get; init; } = "";
    public string BuildTime { get; init; } = "";
    public string BuildBundleIdentifier { get; init; } = "";
    public string BuildVersion { get; init; } = Host.Version;
    public string ITunesApplicationIdentifier { get; init; } = "";
    public string GooglePlayProjectIdentifier { get; init; } = "";
    public IReadOnlyList<string> Languages { get; init; } = [];

    [JsonIgnore]
    public List<object> Configs { get; } = [];

    /// <summary>
    /// Matches the exact type, where the generic form also accepts a derived one.
    /// </summary>
    public object? GetConfig(Type type) => Configs.Find(config => config.GetType() == type);

    public T? GetConfig<T>()
        where T : class => Configs.OfType<T>().FirstOrDefault();
}
