namespace Gridvale.Alliances;

/// <summary>A subscribed channel as the chat service describes it.</summary>
public sealed record ChatChannel(string Name);
