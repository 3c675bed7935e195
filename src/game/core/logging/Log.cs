/*
 * Builds one line from a format and its arguments and hands it to Diagnostics by severity, debug
 * lines going out as information. The category methods format first, then InCategory tests the
 * category, puts its name in front and passes the line to the plain method. That call has no
 * arguments, so braces in the finished line are not read as a format again.
 */
namespace Melvon.Core;

/// <summary>The game's diagnostic lines. They go to the engine's log, debug lines only if the settings ask.</summary>
public static class Log
{
    private static DebugCategories? Settings => ConfigManager.GetConfig<DebugCategories>();

    public static void Debug(string format, params ReadOnlySpan<object?> args)
    {
        // The pattern is also false for null settings, so without them debug lines stay silent.
        if (Settings is { WriteDebugLines: true })
        {
            Info(format, args);
        }
    }

    public static void Info(string format, params ReadOnlySpan<object?> args) => Diagnostics.Info(Text(format, args));

    public static void Warning(string format, params ReadOnlySpan<object?> args) =>
        Diagnostics.Warning(Text(format, args));

    public static void Error(string format, params ReadOnlySpan<object?> args) => Diagnostics.Error(Text(format, args));

    /// <summary>
    /// The text is built outside the lambda because a lambda cannot capture a span parameter.
    /// </summary>
    public static void DebugCategory(string format, string category, params ReadOnlySpan<object?> args) =>
        InCategory(category, Text(format, args), line => Debug(line));

    public static void InfoCategory(string format, string category, params ReadOnlySpan<object?> args) =>
        InCategory(category, Text(format, args), line => Info(line));

    public static void WarningCategory(string format, string category, params ReadOnlySpan<object?> args) =>
        InCategory(category, Text(format, args), line => Warning(line));

    public static void ErrorCategory(string format, string category, params ReadOnlySpan<object?> args) =>
        InCategory(category, Text(format, args), line => Error(line));

    // A message without arguments is no format: it may well be JSON, full of braces.
    private static string Text(string format, ReadOnlySpan<object?> args) =>
        args.IsEmpty ? format : StringUtils.Format(format, args);

    private static void InCategory(string category, string message, Action<string> write)
    {
        // Comparing with true lets null settings through, so without them no category is switched
        // off.
        if (Settings?.IsSwitchedOff(category) != true)
        {
            write($"[{category}] {message}");
        }
    }
}
