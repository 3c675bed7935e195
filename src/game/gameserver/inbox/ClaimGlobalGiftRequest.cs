namespace ZT.Online;

/// <summary>Claims a gift sent to every player, given the message's GUID.</summary>
public sealed class ClaimGlobalGiftRequest() : InboxClaimRequest(
    (service, parameters) => service.ClaimGlobalGiftMessage((string)parameters[0]!));
