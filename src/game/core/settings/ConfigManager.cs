using System.Collections.Concurrent;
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

    /// <summary>Defaults being read on workers, each taken once by the first that asks for its type.</summary>
    private static readonly ConcurrentDictionary<Type, Job<object?>> s_readAhead = [];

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
        where T : class => GetConfig<T>() ?? throw new FileNotFoundException($"There is no content/{PathOf(typeof(T))}.");

    public static void SetConfig(object newConfig)
    {
        s_allConfigs.RemoveAll(config => config.GetType() == newConfig.GetType());
        s_allConfigs.Add(newConfig);
    }

    /// <summary>
    /// Starts reading the defaults of these types on workers, so that the game's thread, which asks for them while it
    /// builds its first frame, finds them read. Any thread may call it, once the game's content is mounted.
    /// </summary>
    public static void ReadAhead(params ReadOnlySpan<Type> types)
    {
        foreach (var type in types)
        {
            var job = new Job<object?>(() => ReadDefaults(type));
            if (s_readAhead.TryAdd(type, job))
            {
                job.Start();
            }
        }
    }

    /// <summary>Forgets every override.</summary>
    public static void Clear() => s_allConfigs.Clear();

    private static string PathOf(Type type)
    {
        string? fileName = type.GetCustomAttribute<SettingsAttribute>()?.FileName;
        return $"settings/{fileName ?? JsonNamingPolicy.SnakeCaseLower.ConvertName(type.Name)}.json";
    }

    private static T? LoadDefaults<T>()
        where T : class
    {
        // A host reads settings in order to override them, which may be before it has registered the game.
        Content.Mount(typeof(ConfigManager).Assembly);
        var config = (T?)(s_readAhead.TryRemove(typeof(T), out var early) ? early.Result : ReadDefaults(typeof(T)));
        if (config is not null)
        {
            s_allConfigs.Add(config);
        }

        return config;
    }

    private static object? ReadDefaults(Type type)
    {
        string path = PathOf(type);
        return Content.Exists(path) ? JsonSerializer.Deserialize(Content.ReadText(path), type, s_fileFormat) : null;
    }
}
