namespace Gridvale.Server;

/// <summary>The backend's address, application key and signing bytes.</summary>
internal sealed record BackendSettings(string ServerUrl, string AppKey, string Secret, string Control);

/// <summary>The game server's signing bytes.</summary>
internal sealed record GameServerSettings(string PostSecret, string PostControl, string GetSecret, string GetControl);
