namespace Gridvale.Server;

/// <summary>One level of a campus track.</summary>
internal sealed record CampusUpgrade(CampusTrack Type, int Level, int Effect, int Cost, int PrestigeRequired);

/// <summary>Training and stadium levels are bought; uniforms come with prestige.</summary>
internal enum CampusTrack
{
    Training,
    Stadium,
    Uniform,
}
