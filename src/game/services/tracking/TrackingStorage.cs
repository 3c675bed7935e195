using System.Globalization;

namespace Gridvale.Services;

/// <summary>
/// Counters and flags kept in the backend's private user state, so that they follow the player to another device.
/// Until that has been synchronised, reads give 0 or empty text whatever the default, and writes are dropped.
/// </summary>
public sealed class TrackingStorage
{
    public const string LevelStartsKey = "a:ls";
    public const string LevelEndsKey = "a:le";
    public const string HighestTournamentRankAchieved = "a:htra";
    public const string HighestDivisionAchieved = "a:hda";
    public const string HighestCampaignLevelAchieved = "a:hcla";
    public const string TotalPlayTimeKey = "a:tpt";
    public const string DateUserStartedKey = "a:dus";
    public const string NumSessionsKey = "a:ns";
    public const string NumMatchesFinished = "a:nmf";
    public const string RateGameState = "rg:rgs";
    public const string NTournamentsWon = "rg:ntc";
    public const string LanguageStorageKey = "lng:ul";
    public const string AllianceFunnelProgressKey = "a:af:p";
    public const string TournamentJoinFunnelProgressKey = "a:tjf:p";
    public const string CTAImpressionKey = "a:cta:i:{0}";
    public const string CTAConversionKey = "a:cta:c:{0}";
    public const string DailyBracketNewsHeadlineSeenKey = "db:nws";
    public const string DailyBracketLastHeadlineChosenKey = "db:lhc";

    private PrivateUserStateService? m_privateUserState;

    public bool IsInitialised => m_privateUserState is not null;

    public void Initialise() =>
        m_privateUserState = CoreObjectManager.ServiceManager?.GetService<PrivateUserStateService>();

    public int GetInt(string key, int defaultValue = 0) =>
        (int)Math.Clamp(GetLong(key, defaultValue), int.MinValue, int.MaxValue);

    public long GetLong(string key, long defaultValue = 0)
    {
        if (!IsInitialised)
        {
            return 0;
        }

        // Through text, since a value may be an int, a long that came back from the backend, or digits.
        return long.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
    }

    public string GetString(string key) =>
        Convert.ToString(m_privateUserState?.GetUserStateData(key), CultureInfo.InvariantCulture) ?? "";

    public void SetInt(string key, int value) => Set(key, value);

    public void SetLong(string key, long value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void IncrementInt(string key, int amount = 1) => SetInt(key, GetInt(key) + amount);

    /// <summary>Keeps the best placing: the highest division, and the lowest rank within it.</summary>
    public void LogTournamentRank(int division, int rank)
    {
        var bestDivision = GetInt(HighestDivisionAchieved);
        if (division > bestDivision)
        {
            SetInt(HighestDivisionAchieved, division);
            SetInt(HighestTournamentRankAchieved, rank);
        }
        else if (division == bestDivision && rank < GetInt(HighestTournamentRankAchieved))
        {
            SetInt(HighestTournamentRankAchieved, rank);
        }
    }

    private void Set(string key, object value)
    {
        m_privateUserState?.SetUserStateData(key, value);
        m_privateUserState?.StoreLocalDataLocally();
    }
}
