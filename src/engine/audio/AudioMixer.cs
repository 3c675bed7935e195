/*
 * Keeps audio groups in a dictionary by name: adding a name again replaces its group, while
 * reading or setting an unknown one throws KeyNotFoundException.
 */
namespace Gridvale.Engine;

/// <summary>Audio groups whose volumes are set by name.</summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, AudioGroup> m_groups = [];

    public AudioGroup this[string name] => m_groups[name];

    public AudioGroup AddGroup(string name, AudioGroup? parent = null) => m_groups[name] = new AudioGroup(name, parent);

    public void SetVolume(string name, float decibels) => m_groups[name].Decibels = decibels;
}
