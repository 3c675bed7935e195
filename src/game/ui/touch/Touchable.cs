namespace Gridvale.Ui;

/// <summary>
/// An invisible area that takes the pointer. Under a <see cref="TouchableRaycaster"/> nothing else does.
/// </summary>
public class Touchable : Graphic
{
    protected override void FillMesh(UiMesh mesh)
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TouchableRegistry.Instance.Register(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TouchableRegistry.Instance.Deregister(this);
    }
}
