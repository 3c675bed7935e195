namespace Gridvale.Match;

/// <summary>A controller that goes on running while the canvas under it is hidden.</summary>
public class VisuallyToggleableCanvasObject : Component
{
    public bool DefaultToVisible { get; set; } = true;

    private Canvas? MyCanvas => field ??= Node.GetInChildren<Canvas>(includeInactive: true);

    public void SetVisible(bool visible) => MyCanvas?.Node.SetActive(visible);

    public virtual void Init()
    {
    }

    protected override void OnStart()
    {
        Init();
        SetVisible(DefaultToVisible);
    }
}
