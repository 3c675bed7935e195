namespace Gridvale.Ui;

/// <summary>The sort orders of the game's canvases, from the back to the front.</summary>
public static class Layers
{
    public const int Screen = 0;
    public const int Hud = 100;

    /// <summary>The first popup; each one opened over it sits <see cref="PopupStep"/> higher.</summary>
    public const int Popup = 200;
    public const int PopupStep = 10;
    public const int HudOverPopup = 400;
    public const int Tutorial = 500;
    public const int Request = 600;
    public const int Error = 700;
    public const int Loading = 800;
}
