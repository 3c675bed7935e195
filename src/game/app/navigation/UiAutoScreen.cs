using System.Text.RegularExpressions;

namespace Gridvale.App;

/// <summary>Names the scene that a placeholder stands in for.</summary>
public sealed class UiAutoScreen : Component
{
    public SmartText TitleText = null!;

    protected override void OnStart() =>
        TitleText.Text = Regex.Replace(Node.Scene.Name.Replace("Popup", ""), "(?<=[a-z])(?=[A-Z])", " ");
}
