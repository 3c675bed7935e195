namespace Gridvale.QA;

/// <summary>Names a configuration class's settings screen and the group that holds it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConfigMetaData(string name, string group) : Attribute
{
    public string Name { get; } = name;

    public string Group { get; } = group;
}
