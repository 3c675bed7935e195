namespace Gridvale.Alliances;

/// <summary>A region that an alliance can name: the server's code and the text key of its name.</summary>
public sealed record RegionName(string ShortCode, string Name);
