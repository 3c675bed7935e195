namespace Gridvale.Engine;

/// <summary>Registers a method <c>static void Build(Node root)</c> as the template of this name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string name) : Attribute
{
    public string Name => name;
}
