using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Melvon.Core;

/// <summary>
/// Deployment settings by type. A type's defaults are read from <c>content/settings</c> when first asked for, with
/// keys in snake_case; the host overrides them with <see cref="SetConfig"/>.
/// </summary>
public static class ConfigManager
{
    private static readonly List<object> s_allConfigs = [];

    private static readonly JsonSerializerOptions s_fileFormat = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Converters = { new JsonStringEnumConverter() },
    };

    public static IReadOnlyList<object> AllConfigs => s_allConfigs;

    public static T? GetConfig<T>()
        where T : class => s_allConfigs.OfType<T>().FirstOrDefault() ?? LoadDefaults<T>();

    /// <summary>As <see cref="GetConfig{T}"/>, for settings that ship with the game.</summary>
    public static T Require<T>()
        where T : class => GetConfig<T>() ?? throw new FileNotFoundException($"There is no content/{PathOf<T>()}.");

    public static void SetConfig(object newConfig)
    {
        s_allConfigs.RemoveAll(config => config.GetType() == newConfig.GetType());
        s_allConfigs.Add(newConfig);
    }

    /// <summary>Forgets every override.</summary>
    public static void Clear() => s_allConfigs.Clear();

    private static string PathOf<T>()
    {
        string? fileName = typeof(T).GetCustomAttribute<SettingsAttribute>()?.FileName;
        return $"settings/{fileName ?? JsonNamingPolicy.SnakeCaseLower.ConvertName(typeof(T).Name)}.json";
    }

    private static T? LoadDefaults<T>()
        where T : class
    {
        // A host reads settings in order to override them, which may be before it has registered the game.
        Content.Mount(typeof(ConfigManager).Assembly);
        string path = PathOf<T>();
        var config = Content.Exists(path) ? JsonSerializer.Deserialize<T>(Content.ReadText(path), s_fileFormat) : null;
        if (config is not null)
        {
            s_allConfigs.Add(config);
        }

        return config;
    }
}
