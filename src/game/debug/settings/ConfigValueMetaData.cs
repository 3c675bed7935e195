namespace Gridvale.QA;

/// <summary>A named value that an editor may offer for a setting.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ConfigValueMetaData(string name, object value) : Attribute
{
    public string Name { get; } = name;

    public object Value { get; } = value;
}
