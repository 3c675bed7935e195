namespace Gridvale.Engine;

public enum Severity
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log. The host decides where it goes; a test fails on any error in it.</summary>
public static class Diagnostics
{
    public const string MissingPrefix = "Missing ";

    public static event Action<Severity, string>? Logged;

    public static void Info(string message) => Logged?.Invoke(Severity.Info, message);

    public static void Warning(string message) => Logged?.Invoke(Severity.Warning, message);

    public static void Error(string message) => Logged?.Invoke(Severity.Error, message);

    /// <summary>Warns that code asked for a clip, a sound or the like that nobody made. Journeys fail on it.</summary>
    public static void Missing(string what) => Warning(MissingPrefix + what);

    public static void Exception(Exception exception, object? source = null) =>
        Error(source is null ? exception.ToString() : $"{source}: {exception}");

    /// <summary>Runs the action, and logs what it throws.</summary>
    public static void Guard(Action action, object? source = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }
}
