namespace Gridvale.QA;

/// <summary>Loads a scene by name in place of those loaded, past the screen transitions.</summary>
public sealed class Jump2LevelOnClick : Component
{
    public string Level { get; set; } = "";

    public void OnClick() => Scenes.Load(Level);
}
