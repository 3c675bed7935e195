/*
 * Routes each HTTP request by its path and writes its answer, as the last handler behind
 * Admission. Backend, game and testers' paths share ServeAsync: it reads the request, has
 * AnswerAsync verify it and run the endpoint inside a read or transaction of World, and only then
 * sends the finished bytes. Chat paths take ServeChatAsync, which hands the parsed arguments to
 * the chat without a Call. Refusals become error bodies here, but a WriterBusyException leaves
 * AnswerAsync uncaught, so that Admission can answer it while the response has not started.
 */
using System.Buffers;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Gridvale.Server;

/// <summary>Takes each HTTP request to a bundle, or through its protocol's checks to its endpoint.</summary>
internal sealed class Gateway(World world, StagedFaults faults, AdminAccess admin, Action<Exception> onFault)
{
    public const int MaxBodyBytes = 256 * 1024;

    /// <summary>
    /// One instance of each protocol serves requests that run at the same time, so neither may hold
    /// anything that belongs to a single request.
    /// </summary>
    private readonly BackendProtocol m_backend = new(world.Content.Backend);
    private readonly GameProtocol m_game = new(world.Content.GameServer);

    public async Task HandleAsync(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        if (path.StartsWith(ChatEndpoints.PathPrefix, StringComparison.Ordinal))
        {
            // FindChat may return null for an unknown operation; it is passed on regardless, so
            // that the client gets an error in the chat's shape and not a bare 404.
            await ServeChatAsync(http, Routes.All.FindChat(path));
        }
        else if (Routes.All.Find(http.Request.Method, path) is { } route)
        {
            await ServeAsync(http, route);
        }
        else if (admin.IsOpen && Routes.Admin.Find(http.Request.Method, path) is { } adminRoute)
        {
            await ServeAdminAsync(http, adminRoute);
        }
        else if (world.Content.Bundles.FirstOrDefault(bundle => bundle.Path == path) is { } bundle)
        {
            // A bundle is matched by its exact path, case included, and by any HTTP method.
            await WriteAsync(http, "application/zip", bundle.Bytes);
        }
        else
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
        }
    }

    private async Task ServeAdminAsync(HttpContext http, Route route)
    {
        // Checked before the body is read. While the testers' paths are closed this is not
        // reached, and such a path falls through to the 404 instead of this 403.
        if (admin.Admits(http))
        {
            await ServeAsync(http, route);
        }
        else
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
        }
    }

    private async Task ServeAsync(HttpContext http, Route route)
    {
        var reply = await AnswerAsync(route, await ReadAsync(http), Admission.StartBy(http));
        try
        {
            // The drop comes after the answer is made, so the request's changes are already
            // committed when the connection is cut. The client sees a failure, and its repeat with
            // the same nonce exercises the stored reply.
            if (faults.TakeDrop(route.Path))
            {
                http.Abort();
                return;
            }

            await WriteAsync(http, "application/json", reply.Bytes);
        }
        finally
        {
            reply.Return();
        }
    }

    /// <summary>
    /// The chat speaks plain JSON over POST, without signatures: its connection, made with a session, proves who asks.
    /// A request that makes no sense is kept in the server's log, since no game sends one.
    /// </summary>
    private async Task ServeChatAsync(HttpContext http, ChatRoute? route)
    {
        var path = http.Request.Path.Value;
        Wire.Reply reply;
        try
        {
            RefusedException.Unless(HttpMethods.IsPost(http.Request.Method), "The chat takes only POST.");
            var body = (await ReadAsync(http)).RequireBody();
            RefusedException.Unless(body.Length <= ChatEndpoints.MaxBodyBytes, "The request is too long.");
            var arguments = Arguments.Parse(body);
            // An unknown operation is refused only here, after the body has been checked and
            // parsed, so a bad body on an unknown path is reported as malformed.
            reply = Wire.ToReply(route is null
                ? throw new RefusedException((int)ChatError.UnknownOperation, $"There is no operation {path}.")
                : await route.Answer(world.Chat, arguments, http.RequestAborted));
        }
        catch (RefusedException refusal)
        {
            var code = refusal.Code ?? (int)ChatError.Malformed;
            if (code == (int)ChatError.Malformed)
            {
                world.Log($"A malformed chat request to {path}: {refusal.Message}");
            }

            reply = Error(code, refusal.Message);
        }
        catch (Exception fault) when (!http.RequestAborted.IsCancellationRequested)
        {
            onFault(fault);
            reply = Error((int)ChatError.Malformed, "The server could not complete the request.");
        }

        try
        {
            await WriteAsync(http, "application/json", reply.Bytes);
        }
        finally
        {
            reply.Return();
        }
    }

    private async Task<Wire.Reply> AnswerAsync(Route route, RawRequest request, long? startBy)
    {
        IProtocol protocol = route.IsGame ? m_game : m_backend;
        try
        {
            faults.ThrowIfRefused(route.Path);
            var signed = protocol.Verify(request);
            var language = world.Content.Texts.LanguageOf(request.Headers.AcceptLanguage);
            // Runs inside the read or the transaction, and may run twice for one request, so it
            // sets up each Call from scratch. The reply is serialized in here because endpoints
            // return lazy sequences, such as the rows of TournamentResults.Detail, that still use
            // the call while they are enumerated.
            Wire.Reply Answer(Call call)
            {
                call.Arguments = signed.Arguments;
                call.Origin = request.Origin;
                call.Language = language;
                call.AccountId = route.NeedsSession ? protocol.Authenticate(call, signed.SessionId) : 0;
                RequireCurrentVersion(call);
                return Wire.ToReply(Perform(route, call, signed.Nonce));
            }

            if (route.IsRead)
            {
                try
                {
                    // A refusal or a busy writer is final here. Any other exception leads to the
                    // second run below, so a genuine fault reaches onFault only if the writer's
                    // run throws as well. Both runs keep the same startBy.
                    return await world.ReadAsync(route.Path, Answer, startBy);
                }
                catch (Exception needsMore) when (needsMore is not (RefusedException or WriterBusyException))
                {
                    // Most reads change nothing; the few that must (a prize to deliver, a roll to draw, the first
                    // search to found the computer's alliances) fail on the connection that only reads, or ask for
                    // the writer's chance, and are answered again, whole, by the writer.
                }
            }

            return await world.TransactAsync(route.Path, Answer, startBy: startBy);
        }
        catch (RefusedException refusal)
        {
            return Error(refusal.Code ?? protocol.MalformedCode, refusal.Message);
        }
        catch (Exception fault) when (fault is not WriterBusyException)
        {
            onFault(fault);
            return Error((int)GameError.InternalError, "The server could not complete the request.");
        }
    }

    /// <summary>Runs the endpoint, unless this is a repeat of a request that has taken effect already.</summary>
    private static object Perform(Route route, Call call, string nonce)
    {
        // Without a nonce a repeat cannot be recognised, so the endpoint runs each time.
        if (!route.TakesEffectOnce || nonce.Length == 0)
        {
            return route.Endpoint(call);
        }

        // A path without a session, as the testers' are, has no account to keep its replies under.
        var key = StoredReplies.ForNonce(route.Path, nonce);
        // AccountId is read before the endpoint runs, so a path without a session has 0 here even
        // if its endpoint sets an account. A path that needs a session but has account 0 runs
        // without a stored reply.
        return (call.AccountId, route.NeedsSession) switch
        {
            (not 0, _) => StoredReplies.Once(call, key, () => route.Endpoint(call)),
            (0, false) => StoredReplies.OnceForAnyone(call, key, () => route.Endpoint(call)),
            _ => route.Endpoint(call),
        };
    }

    private static void RequireCurrentVersion(Call call)
    {
        var oldest = call.Content.Settings.Ttl.DefaultAppVersion;
        // A missing or unreadable version is let through. Parts compare as numbers, so 1.10 is
        // later than 1.9, but a part left out counts as lower than zero: 1.2 is older than 1.2.0.
        if (Version.TryParse(call.Arguments.OptionalText("app_version"), out var version) && version < oldest)
        {
            throw new RefusedException(GameError.OldAppVersion, $"Version {oldest} or later is needed.");
        }
    }

    // Errors travel with status 200: the backend client does not read the body of any other.
    private static Wire.Reply Error(int code, string message) => Wire.ToReply(new { Error = new { code, message } });

    private static async Task<RawRequest> ReadAsync(HttpContext http)
    {
        var request = http.Request;
        // Asking for one byte over the limit tells a full body from one too long without reading
        // the rest: 262,144 bytes pass, 262,145 give a null body. An empty body gives an empty
        // array, not null.
        var read = await request.BodyReader.ReadAtLeastAsync(MaxBodyBytes + 1, http.RequestAborted);
        var body = read.Buffer.Length > MaxBodyBytes ? null : read.Buffer.ToArray();
        // The bytes must be copied before this line, since the pipe may reuse its buffers once
        // they are consumed.
        request.BodyReader.AdvanceTo(read.Buffer.End);

        // RawTarget is the target as the client sent it, still escaped, unlike Request.Path.
        return new RawRequest(
            HttpMethods.IsGet(request.Method),
            $"{request.Scheme}://{request.Headers.Host}",
            http.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget,
            request.Query,
            request.Headers,
            body);
    }

    private static async Task WriteAsync(HttpContext http, string contentType, ReadOnlyMemory<byte> bytes)
    {
        // Headers must be set before the first write, which starts the response and fixes them.
        http.Response.ContentType = contentType;
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes, http.RequestAborted);
    }
}
