namespace Gridvale.Engine;

/// <summary>
/// Places its node, and everything under it as one, only at whole pixels of the target. A part that drifts by less
/// than a pixel a frame then moves a pixel at a time, as it would show anyway, and the frames between its steps draw
/// it exactly as before, so that the screen need not be drawn again there. Shapes made anew for every frame, such as
/// particles, keep their own places.
/// </summary>
public sealed class PixelSteps : Component;
