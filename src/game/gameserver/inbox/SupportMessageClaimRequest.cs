namespace ZT.Online;

/// <summary>Claims a message from support, given its typed id.</summary>
public sealed class SupportMessageClaimRequest() : InboxClaimRequest(
    (service, parameters) => service.ClaimSupportMessage((int)parameters[0]!));
