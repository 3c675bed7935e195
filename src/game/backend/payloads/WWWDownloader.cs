namespace Qorbit;

/// <summary>Fetches the payloads that backend records point to. Bundles are checked, and cached on disc.</summary>
public sealed class WWWDownloader : Component
{
    public const string BundleSuffix = ".bundle";

    /// <summary>Starts a download. The callback runs in a later frame, however the download ends.</summary>
    public PayloadDownload DownloadPayload<TContext>(
        PayloadDescription payloadDescription, TContext context, Action<TContext, PayloadDownload>? onDownloadFinished)
    {
        var download = new PayloadDownload();
        StartRoutine(DownloadAndReport());
        return download;

        IEnumerator DownloadAndReport()
        {
            yield return DoWWWDownload(payloadDescription, download);
            onDownloadFinished?.Invoke(context, download);
        }
    }

    private static IEnumerator DoWWWDownload(PayloadDescription payload, PayloadDownload download)
    {
        var isBundle = payload.URL.EndsWith(BundleSuffix, StringComparison.OrdinalIgnoreCase);
        if (isBundle && BundleCache.Read(payload) is { } cached)
        {
            // A worker checks and unpacks it, and reads its tables, in the frame that the callback waits for anyway.
            var unpacking = new Job<AssetBundle?>(() => UnpackAndRead(payload, cached));
            unpacking.Start();
            yield return null;
            if (unpacking.Result is { } cachedBundle)
            {
                download.Succeed(cached, cachedBundle);
                yield break;
            }
        }

        using var transfer = HttpTransfer.Get(payload.URL).Send();
        yield return transfer;

        var bytes = transfer.ResponseBytes;
        if (transfer.Error is { } failure)
        {
            download.Fail(failure);
        }
        else if (!isBundle)
        {
            download.Succeed(bytes);
        }
        else if (Unpack(payload, bytes) is { } bundle)
        {
            BundleCache.Write(payload, bytes);
            download.Succeed(bytes, bundle);
        }
        else
        {
            download.Fail($"The bundle {payload.Alias} is damaged.");
        }
    }

    private static AssetBundle? Unpack(PayloadDescription payload, byte[] bytes) =>
        payload.CRC == 0 || payload.CRC == Crc32.Of(bytes) ? ZipBundles.Read(bytes) : null;

    private static AssetBundle? UnpackAndRead(PayloadDescription payload, byte[] bytes)
    {
        var bundle = Unpack(payload, bytes);
        if (bundle is not null)
        {
            JsonAhead.ReadAll(bundle);
        }

        return bundle;
    }
}
