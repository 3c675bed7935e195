namespace Gridvale.Alliances;

// The fields that the creation, settings and search forms share, and the tables that they choose from.
public sealed partial class AllianceManager
{
    /// <summary>Text keys, indexed by <see cref="AllianceType"/>.</summary>
    public static IReadOnlyList<string> AllianceTypeNamesLUT { get; } =
        ["Alliances_Public", "Alliances_InviteOnly", "Alliances_Closed"];

    /// <summary>Text keys, indexed by <see cref="AllianceRole"/>.</summary>
    public static IReadOnlyList<string> AllianceRoleNamesLUT { get; } =
        ["Alliances_Member", "Alliances_Coleader", "Alliances_Leader"];

    /// <summary>The first entry stands for any region.</summary>
    public static IReadOnlyList<RegionName> AllianceRegions { get; } =
    [
        new("", "Alliances_Location_ANY"),
        .. "WUS CUS EUS WCA ECA CAM SAM OCE UKI EEU SAS CAS EAS RUS"
            .Split(' ')
            .Select(code => new RegionName(code, "Alliances_Location_" + code)),
    ];

    public string PendingAllianceName { get; set; } = "";

    public string PendingAllianceDescription { get; set; } = "";

    public int PendingAllianceRequiredPrestige { get; set; }

    /// <summary>In a search, none means any type.</summary>
    public AllianceType PendingAllianceType { get; set; } = AllianceType.None;

    public int PendingAllianceIcon { get; set; }

    public int PendingAllianceColor { get; set; }

    public RegionName SelectedRegion { get; set; } = AllianceRegions[0];

    /// <summary>A quick join found nothing, which makes founding an alliance free.</summary>
    public bool QuickJoinAttempted { get; set; }

    public bool SearchNeedsRefresh { get; set; } = true;

    public static RegionName GetRegion(string? shortCode) =>
        AllianceRegions.FirstOrDefault(region => region.ShortCode == shortCode, AllianceRegions[0]);

    /// <summary>Steps forward through the offered types, then to none.</summary>
    public static void TypeNextOnClick(ref AllianceType type, bool showClosed) =>
        type = type < LastType(showClosed) ? type + 1 : AllianceType.None;

    /// <summary>Steps backward through the offered types, never to none.</summary>
    public static void TypePreviousOnClick(ref AllianceType type, bool showClosed) =>
        type = type > AllianceType.Open ? type - 1 : LastType(showClosed);

    public string GetSelectedRegionName() => SelectedRegion.Name;

    public void ClearAlliaceSearchParameters()
    {
        PendingAllianceRequiredPrestige = 0;
        PendingAllianceType = AllianceType.None;
        SelectedRegion = AllianceRegions[0];
    }

    public void ResetPendingOptions()
    {
        ClearAlliaceSearchParameters();
        PendingAllianceName = "";
        PendingAllianceDescription = "";
        PendingAllianceType = AllianceType.Open;
    }

    private static AllianceType LastType(bool showClosed) => showClosed ? AllianceType.Closed : AllianceType.Apply;
}
