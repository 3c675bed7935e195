namespace Gridvale.Engine;

/// <summary>Any widget that shows text, as journeys read it and the tour checks it.</summary>
public interface ITextBox
{
    string Text { get; }

    /// <summary>Whether the text, as last laid out, is cut off or sticks out of its rectangle.</summary>
    bool Overflows { get; }
}
