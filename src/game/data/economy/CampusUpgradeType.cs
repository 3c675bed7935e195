namespace Gridvale.Data;

/// <summary>The upgrade tracks of the campus.</summary>
public enum CampusUpgradeType
{
    Training,
    Stadium,
    Uniform,
    END,
}
