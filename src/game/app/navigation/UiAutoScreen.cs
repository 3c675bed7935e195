using System.Text.RegularExpressions;

namespace Gridvale.App;

/// <summary>Names the scene that a placeholder stands in for.</summary>
public sealed partial class UiAutoScreen : Component
{
    public SmartText TitleText = null!;

    protected override void OnStart() => TitleText.Text = WordStart().Replace(Node.Scene.Name.Replace("Popup", ""), " ");

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordStart();
}
