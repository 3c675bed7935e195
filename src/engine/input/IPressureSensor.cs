namespace Gridvale.Engine;

/// <summary>Tells how firmly the pointer presses, on a device that can. The host hands it to the input.</summary>
public interface IPressureSensor
{
    /// <summary>The pressure of the firmest press; a touch's pressure runs from 0 to this.</summary>
    float MaximumPossiblePressure { get; }

    /// <summary>How firmly the press under way presses, this many real seconds after it began.</summary>
    float Read(float heldSeconds);
}
