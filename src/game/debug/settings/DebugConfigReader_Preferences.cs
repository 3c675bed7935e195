namespace Gridvale.QA;

/// <summary>
/// Reads overrides from the machine's preferences. A switch reads as off when nothing is stored under its key; a
/// whole number, a decimal number or a text is read only when stored; a setting of any other type never is.
/// </summary>
public sealed class DebugConfigReader_Preferences : IDebugConfigReader
{
    public object? Load(DebugConfig.Value value)
    {
        var type = value.Variable.FieldType;
        if (type == typeof(bool))
        {
            return Preferences.Has(value.Key) && bool.TryParse(Preferences.GetString(value.Key), out bool on) && on;
        }

        bool isRead = type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(string);
        return isRead && Preferences.Has(value.Key) ? Preferences.GetString(value.Key) : null;
    }

    public void Dispose()
    {
    }
}
