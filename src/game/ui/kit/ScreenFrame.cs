namespace Gridvale.Ui;

/// <summary>A screen as the kit has begun it.</summary>
/// <param name="Root">The whole canvas.</param>
/// <param name="Body">Where the content goes: inside the margins and clear of the heads-up display.</param>
public record ScreenFrame(Node Root, Node Body)
{
    /// <summary>Adds a controller to the canvas's node, where the back key and focus notices find it.</summary>
    public T Add<T>()
        where T : Component, new() => Root.Add<T>();
}
