namespace Gridvale.Athletes;

/// <summary>Marks a part of the model that an appearance shows or hides.</summary>
public sealed class AthleteModelVisibleToggle : Component
{
    /// <summary>The entry of the appearance's visibility list that decides.</summary>
    public int Index { get; set; }
}
