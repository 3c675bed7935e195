namespace Gridvale.Match;

/// <summary>Shows its children only while the window is taller than 16:9.</summary>
public sealed class HideIfNotTallPhone : Component
{
    private const float c_tallAspect = 1.78f;

    protected override void OnLateUpdate()
    {
        for (int i = 0; i < Node.Children.Count; i++)
        {
            Node.Children[i].SetActive(Display.Height > c_tallAspect * Display.Width);
        }
    }
}
