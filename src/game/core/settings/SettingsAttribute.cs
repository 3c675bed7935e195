namespace Melvon.Core;

/// <summary>Names the file in <c>content/settings</c>, less its extension, that holds a type's defaults.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SettingsAttribute(string fileName) : Attribute
{
    public string FileName => fileName;
}
