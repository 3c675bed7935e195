namespace Sharing;

/// <summary>What is being shared, and from where.</summary>
public interface IShareConfig
{
    ShareType SharingType { get; }

    /// <summary>The scene that was active when the share began.</summary>
    string SceneName { get; }
}
