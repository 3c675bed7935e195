namespace Gridvale.Engine;

// Each kind of event goes to the nearest node, from the graphic that was hit upwards, with a component that takes it.

public interface IHoverHandler
{
    void OnHover(bool isOver);
}

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Also sent when the press turns into somebody else's drag, or input is switched off.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}
