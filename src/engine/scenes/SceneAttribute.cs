namespace Gridvale.Engine;

/// <summary>Registers a class's method <c>static void Build(Scene scene)</c> as the scene of this name.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}
