namespace Gridvale.Data;

/// <summary>A key and its text in one language.</summary>
public readonly record struct LocalizedStringEntry(string Key, string Entry);
