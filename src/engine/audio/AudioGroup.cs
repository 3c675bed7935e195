namespace Gridvale.Engine;

/// <summary>A volume that several sources share, under that of its parent.</summary>
public sealed class AudioGroup(string name, AudioGroup? parent = null)
{
    public const float Silence = -80;

    public string Name => name;

    /// <summary>0 leaves a sound as it is; <see cref="Silence"/> and below mute it.</summary>
    public float Decibels { get; set; }

    /// <summary>The factor on a sound's samples, with every parent's.</summary>
    public float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20) * (parent?.Gain ?? 1);
}
