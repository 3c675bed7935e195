namespace Gridvale.Recruitment;

/// <summary>Notices when the server's last draw is not the last one that the user saw revealed.</summary>
public sealed class MissedGachaManager : Component
{
    private const string c_lastGachaIdKey = "zt:lsg";
    private const string c_firstGachaIgnoredKey = "zt:fgi";

    /// <summary>The id of the last draw seen to its end. An empty id never replaces it.</summary>
    public string? LastSeenGachaId
    {
        get => KeyValueStorage.GetValue(c_lastGachaIdKey, "")!;
        set
        {
            if (!string.IsNullOrEmpty(value))
            {
                KeyValueStorage.SetValue(c_lastGachaIdKey, value);
            }
        }
    }

    public bool HasMissedLastGacha { get; private set; }

    public Gacha? LastUnseenGacha { get; set; }

    /// <summary>The server has reported its last draw in this run.</summary>
    public bool IsDoneProcessing { get; set; }

    private static bool FirstGachaIgnored
    {
        get => KeyValueStorage.GetValue(c_firstGachaIgnoredKey, false)!;
        set => KeyValueStorage.SetValue(c_firstGachaIgnoredKey, value);
    }

    public void OnMissedLastGachaDataReceived(JsonObject? data)
    {
        HasMissedLastGacha = ProcessLastGacha(data);
        IsDoneProcessing = true;
    }

    public void ClearMissedGachaState()
    {
        HasMissedLastGacha = false;
        LastSeenGachaId = LastUnseenGacha?.Guid;
    }

    private bool ProcessLastGacha(JsonObject? data)
    {
        if (data is null or { Count: 0 })
        {
            FirstGachaIgnored = true;
            return false;
        }

        if (data.GetString("gacha_guid") is not { } id)
        {
            return false;
        }

        // The first draw reported after installation was made, and seen, on another device.
        if (!FirstGachaIgnored)
        {
            FirstGachaIgnored = true;
            LastSeenGachaId = id;
            return false;
        }

        if (id == LastSeenGachaId)
        {
            return false;
        }

        var service = AppManager.OnlineServiceManager.GetZTService<RecruitService>();
        service.ProcessMissedGachaData(data);
        LastUnseenGacha = new Gacha(id, service.DraftedAthletes, service.DraftedPlays);
        return true;
    }
}
