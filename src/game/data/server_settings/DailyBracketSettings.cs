/*
 * Binds the daily bracket's two values to their section; its reset_hour is separate from the
 * store's, which sits in another section.
 */
namespace Gridvale.Data;

/// <summary>The daily knockout.</summary>
public sealed class DailyBracketSettings
{
    public int ResetHour { get; set; }
    public float TeamRatingThreshold { get; set; }

    internal void Bind(SettingsFields fields)
    {
        ResetHour = fields.Value("reset_hour", ResetHour);
        TeamRatingThreshold = fields.Value("team_rating_threshold", TeamRatingThreshold);
    }
}
