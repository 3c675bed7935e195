/*
 * Covers how RemoteConfigService fetches its config, downloads the bundle that the config names,
 * checks it by CRC and reuses it after a restart. Offer scripts the config reply and the bundle
 * reply together; a test then calls Connect, awaits RequestLatestConfig, and reads the resource or
 * the server's record of calls.
 */
using System.IO.Compression;

namespace Gridvale.Game.Tests;

public sealed class RemoteConfigTests : BackendFixture
{
    /// <summary>
    /// Built once, so the bytes served and the checksum offered agree. A zip entry carries its
    /// creation time, so a second call to Zip could yield different bytes.
    /// </summary>
    private static readonly byte[] s_bundle = Zip("Table.json", "[1]");

    private RemoteConfigService Config => Service<RemoteConfigService>();

    /// <summary>
    /// 0xCBF43926 is the published CRC-32 check value for the digits 1 to 9.
    /// </summary>
    [Fact]
    public void ChecksumIsTheStandardOne() => Assert.Equal(0xCBF43926, Crc32.Of("123456789"u8));

    [Fact]
    public void OverlappingFetchesAllCompleteAndShareOneDownload()
    {
        Offer(Crc32.Of(s_bundle));
        Connect();
        var first = Config.RequestLatestConfig(true);
        // Requested before the first is awaited, so the two overlap; both must finish on a single
        // download.
        var second = Config.RequestLatestConfig(true);

        Assert.True(Await(first));
        Assert.True(Await(second));
        Assert.Equal("[1]", Config.GetResource("tables")?.Bundle?.GetText("Table"));
        Assert.Single(Server.CallsTo("/tables.bundle"));
    }

    /// <summary>
    /// The 404 comes with a correct checksum and the 200 with one that is off by one, so either
    /// fault alone must fail the fetch.
    /// </summary>
    [Theory]
    [InlineData(404, 0u)]
    [InlineData(200, 1u)]
    public void ARefusedOrDamagedPayloadFailsTheFetchAndIsTriedAgain(int status, uint crcError)
    {
        Offer(Crc32.Of(s_bundle) + crcError, status: status);
        Connect();
        Assert.False(Await(Config.RequestLatestConfig(true)));

        Offer(Crc32.Of(s_bundle));
        Assert.True(Await(Config.RequestLatestConfig(true)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AfterARestartOnAnotherPortASoundCacheServesTheBundle(bool damageCache, int downloads)
    {
        // The port marks which session made a download: 1 before the restart, 2 after it. An
        // intact cache gives the ports [1], a damaged one [1, 2].
        Offer(Crc32.Of(s_bundle), port: 1);
        Connect();
        Await(Config.RequestLatestConfig(true));
        if (damageCache)
        {
            File.WriteAllText(Directory.GetFiles(Path.Combine(Host.DataFolder, "bundles")).Single(), "torn");
        }

        Restart();
        // Read before connecting, so the key values come from what was stored, even when the
        // bundle file is torn.
        Assert.Equal("3", Config.GetResource("tables")?.GetResourceValue("count", ""));

        Offer(Crc32.Of(s_bundle), port: 2);
        Connect();
        Assert.True(Await(Config.RequestLatestConfig(false)));
        Assert.Equal("v1", Sent("/app_config/get").GetObject("resource_versions").GetString("tables"));
        var ports = Server.CallsTo("/tables.bundle").Select(call => call.Address.Port);
        Assert.Equal(Enumerable.Range(1, downloads), ports);
    }

    private static byte[] Zip(string name, string text)
    {
        var bytes = new MemoryStream();
        // The archive writes its central directory when disposed, so both usings must close before
        // ToArray. The writer, declared last, is disposed first.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(archive.CreateEntry(name).Open()))
        {
            writer.Write(text);
        }

        return bytes.ToArray();
    }

    private void Offer(uint crc, int status = 200, int port = 80)
    {
        var payload = new PayloadDescription("g", "tables", $"{Address}:{port}/tables.bundle", "h", 1, 1, crc);
        Server.Answer("/tables.bundle", s_bundle, status);
        Server.Answer("/app_config/get", $$"""
            {"resources":[{"resource_name":"tables","resource_version":"v1","key_values":{"count":"3"},
            "payload":{{JSON.Serialise(payload.ToDataTree())}}}]}
            """);
    }
}
