namespace Gridvale.Ui;

/// <summary>The slice colours of a play's outcome pie.</summary>
public sealed record PieChatColours(Colour BestColour, Colour OkayColour, Colour PoorColour, Colour WorstColour);
