/*
 * Turns blob operations into session requests and reads their replies into descriptions or a
 * success flag. Each method builds its request first, but only Call sends it, so without a session
 * nothing goes out and the callback does not run. A null operation therefore means "not sent",
 * while a null result inside an operation means the reply could not be read.
 */
namespace Qorbit;

/// <summary>Creates, lists and deletes the player's stored files. Every operation is null without a session.</summary>
public sealed class BlobService : OnlineService
{
    public AsyncQorbitOperation<BlobDescription?>? GetNewBlob(
        string type, AWSServicesService.CognitoAuthDetails awsAuth, Action<BlobDescription?>? callback = null)
    {
        var request = SessionRequest("/blob/get_new", new() { ["type"] = type, ["aws_identity"] = awsAuth.IdentityID });
        return HasSession ? Call(request, done => BlobDescription.CreateFromDataTree(done.Reply), callback) : null;
    }

    public AsyncQorbitOperation<List<BlobDescription>?>? GetBlobs(
        string? type, Action<List<BlobDescription>?>? callback = null)
    {
        // A null or empty type sends no type argument at all.
        var request = SessionRequest("/blob/get", string.IsNullOrEmpty(type) ? null : new() { ["type"] = type });
        return HasSession
            ? Call(request, done => done.Reply.RecordsAt("blobs", BlobDescription.CreateFromDataTree), callback)
            : null;
    }

    public AsyncQorbitOperation<bool>? DeleteBlobs(
        string? type, List<int>? specificIds, List<int>? excludedIds, Action<bool>? onDeleteFinished = null)
    {
        var request = SessionRequest("/blob/delete", new() { ["type"] = type });
        // A null list leaves its key out of the request, while an empty list is still sent.
        if (specificIds is not null)
        {
            request["ids"] = specificIds;
        }

        if (excludedIds is not null)
        {
            request["excluded_ids"] = excludedIds;
        }

        return HasSession ? Call(request, onDeleteFinished) : null;
    }
}
