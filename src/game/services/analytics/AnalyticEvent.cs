using System.Globalization;

namespace Gridvale.Services;

/// <summary>One analytics event: a name and its typed parameters.</summary>
public sealed class AnalyticEvent(string name)
{
    public string Name { get; } = name;

    public Dictionary<string, IConvertible> Attributes { get; } = [];

    /// <summary>Adds a text that must be there. For one that may be missing, use <see cref="AddOptional"/>.</summary>
    public AnalyticEvent AddString(string key, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            Log.Error($"{key} value was null - Ignoring");
        }

        return AddOptional(key, value);
    }

    /// <summary>Adds a text, or quietly leaves the parameter out when it is empty.</summary>
    public AnalyticEvent AddOptional(string key, string? value) => string.IsNullOrEmpty(value) ? this : Add(key, value);

    /// <summary>Adds a number or a flag in the form of text, as the dashboards expect of some parameters.</summary>
    public AnalyticEvent AddAsText(string key, IConvertible value) => Add(key, ToText(value));

    public AnalyticEvent AddInt(string key, int value) => Add(key, value);

    public AnalyticEvent AddFloat(string key, float value) => Add(key, value);

    public AnalyticEvent AddDouble(string key, double value) => Add(key, value);

    public AnalyticEvent Add(string key, IConvertible? value)
    {
        if (value is null or "")
        {
            Log.Error($"{key} value was null");
        }
        else
        {
            Attributes[key] = value;
        }

        return this;
    }

    /// <summary>The text form of a parameter; null when the event lacks it.</summary>
    public string? GetText(string key) => Attributes.TryGetValue(key, out var value) ? ToText(value) : null;

    public void Send() => Analytics.Send(this);

    internal static string ToText(IConvertible value) => value.ToString(CultureInfo.InvariantCulture);
}
