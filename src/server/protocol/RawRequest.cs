using Microsoft.AspNetCore.Http;

namespace Gridvale.Server;

/// <summary>A request exactly as it arrived. The body is null when it was too large to read.</summary>
internal sealed record RawRequest(
    bool IsGet,
    string Origin,
    string Target,
    IQueryCollection Query,
    IHeaderDictionary Headers,
    byte[]? Body)
{
    public byte[] RequireBody() => Body ?? throw new RefusedException("The request is too large.");
}
