/*
 * Binds the store's reset hour to its own section, apart from the daily bracket's.
 */
namespace Gridvale.Data;

/// <summary>The store.</summary>
public sealed class StoreSettings
{
    public int ResetHour { get; set; }

    internal void Bind(SettingsFields fields)
    {
        ResetHour = fields.Value("reset_hour", ResetHour);
    }
}
