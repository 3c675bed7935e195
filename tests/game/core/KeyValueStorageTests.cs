/*
 * Tests the key-value storage as a journal on disk: each change appends one sealed record, and
 * opening the file replays the records to rebuild the entries. The tests change entries, take the
 * file's bytes with FlushedFile, damage or rearrange them, and hand them to Reopen, which puts
 * them on disk and returns the replayed entries as text. MakeEveryChange supplies a journal
 * together with the length and contents after each record, so a test can tell what must survive
 * damage at a given byte. Other tests cover compaction, which rewrites the journal with one record
 * an entry, and its triggers: pausing, quitting and opening. The storage is static, so it must be
 * closed before its files are swapped.
 */
using System.Security.Cryptography;

namespace Gridvale.Game.Tests;

public sealed class KeyValueStorageTests : GameFixture
{
    // Every kind of command, one record each.
    private static readonly Action[] s_changes =
    [
        () => KeyValueStorage.SetValue("gone", 1),
        KeyValueStorage.Clear,
        () => KeyValueStorage.SetValue("login", "é&$secret"),
        () => KeyValueStorage.SetList("list", 1, 2L, "x"),
        () => StoredList.Add(true),
        () => StoredList[0] = 2.5,
        () => StoredList.Remove(2L),
        () => StoredList.RemoveAt(1),
        () => KeyValueStorage.SetDictionary("map", "a", 1, "odd"),
        () => StoredMap["b"] = "text",
        () => StoredMap.Remove("a"),
        () => StoredList.Clear(),
        () => StoredMap.Clear(),
        () => KeyValueStorage.Remove("list"),
    ];

    private static string FilePath => Path.Combine(Host.DataFolder, "Shared.storage");

    /// <summary>
    /// Looked up at each use, because the list does not exist yet when the table of changes is
    /// built.
    /// </summary>
    private static ListValue StoredList => (ListValue)KeyValueStorage.GetKeySpace()["list"];

    private static DictionaryValue StoredMap => (DictionaryValue)KeyValueStorage.GetKeySpace()["map"];

    [Fact]
    public void WritesSealedRecordsAfterTheHeader()
    {
        KeyValueStorage.SetValue("k", true);
        KeyValueStorage.SetList("é", (short)-2, new string('x', 128));
        byte[] file = FlushedFile();

        // The byte after & counts the arguments, command name included. A $ starts a string,
        // preceded by its length in UTF-8 bytes; a % starts another value, with its length, its
        // TypeCode and its data. Here 2, 3, 1 means two bytes, Boolean, true.
        byte[] first = [.. "&\u0003$\u0004SSET$\u0001k%"u8, 2, 3, 1];
        // The short -2 is three bytes: TypeCode 7, then FE FF with the low byte first. The string
        // of 128 characters needs a two-byte length, 80 01, and é counts as two bytes.
        byte[] second =
        [
            .. "&\u0004$\u0004LBLK$\u0002é%"u8, 3, 7, 0xFE, 0xFF,
            (byte)'$', 0x80, 1, .. Enumerable.Repeat((byte)'x', 128),
        ];
        List<byte> expected = [0x4B, 0x56, 1, 0];
        byte[] key = Convert.FromHexString(ConfigManager.Require<StorageConfig>().ProgramKey);
        foreach (var (number, body) in new[] { first, second }.Index())
        {
            // The eight salt bytes cannot be predicted, so they are taken from the file itself,
            // just after the body and its @.
            byte[] salted = [.. body, (byte)'@', .. file.AsSpan(expected.Count + body.Length + 1, 8)];
            // The hash also covers the record's index as four bytes, low byte first, though the
            // index is not written to the file. This is what ties a record to its place.
            byte[] message = [.. salted, (byte)number, 0, 0, 0];
            expected.AddRange([.. salted, (byte)'#', .. HMACSHA1.HashData(key, message), (byte)'\n']);
        }

        Assert.Equal(expected, file);
        Assert.Equal(11, key.Length);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
        }
    }

    /// <summary>
    /// Each byte carries seven bits, and its top bit says that another follows: 128 is 80 01, since
    /// 0 + 1 * 128 = 128. A negative number is taken as 32 unsigned bits and so fills five bytes.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(128, "8001")]
    [InlineData(int.MaxValue, "FFFFFFFF07")]
    [InlineData(-1, "FFFFFFFF0F")]
    public void CountsTakeSevenBitsAByteLowestFirst(int number, string hex)
    {
        using var written = new MemoryStream();
        int length = new BinaryWriter(written).WriteCompressedInt32(number);

        Assert.Equal((hex, hex.Length / 2), (Convert.ToHexString(written.ToArray()), length));
        Assert.Equal(number, ReadCount(hex));
    }

    /// <summary>
    /// The first two end while the top bit still promises another byte; the third runs to six
    /// bytes, more than 32 bits can need. The reader answers 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("80")]
    [InlineData("FFFF")]
    [InlineData("FFFFFFFF8001")]
    public void ACountCutOffOrTooLongReadsAsNothing(string hex) => Assert.Equal(0, ReadCount(hex));

    [Fact]
    public void EveryTypeComesBackAsItself()
    {
        Value[] values =
        [
            true, 'é', (sbyte)-1, (byte)2, (short)-3, (ushort)4, -5, 6u, long.MinValue, ulong.MaxValue,
            0.1f, 0.1, -1.50m, new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc), "", new Value(),
        ];
        KeyValueStorage.SetList("list", values);

        Reopen(FlushedFile());

        Assert.Equal(values.Select(value => value.Data), StoredList.Select(value => value.Data));
    }

    /// <summary>
    /// The loop includes length 0 and cuts inside the four header bytes, where nothing can be kept,
    /// as well as the whole file, where the last state is expected.
    /// </summary>
    [Fact]
    public void AFileCutAtAnyLengthKeepsTheWholeRecordsBeforeTheCut()
    {
        var (file, history) = MakeEveryChange();
        for (int length = 0; length <= file.Length; length++)
        {
            Assert.Equal(ExpectedAt(history, length), Reopen(file[..length]));
        }
    }

    [Fact]
    public void AChangedByteEndsTheReplayAtItsRecord()
    {
        var (file, history) = MakeEveryChange();
        for (int at = 0; at < file.Length; at++)
        {
            byte[] damaged = [.. file];
            // Flips the highest and lowest bit of one byte, so the byte is sure to differ.
            damaged[at] ^= 0x81;
            // The damaged record and those after it are lost. A state whose length equals the
            // damaged position ends just before that byte and so still counts.
            Assert.Equal(ExpectedAt(history, at), Reopen(damaged));
        }
    }

    [Fact]
    public void NoiseBetweenRecordsIsSkippedButSwappedRecordsAreRefused()
    {
        var (file, history) = MakeEveryChange();
        // history[0] is the empty start, so a is where the third record ends, a to b is the fourth
        // record and b to c the fifth.
        var (a, b, c) = (history[3].Length, history[4].Length, history[5].Length);

        Assert.Equal(history[^1].Contents, Reopen([.. file[..a], 1, 2, 3, .. file[a..]]));
        // Both swapped records are whole, but their hashes were made for other indexes, so replay
        // stops after the third.
        Assert.Equal(history[3].Contents, Reopen([.. file[..a], .. file[b..c], .. file[a..b], .. file[c..]]));
    }

    [Fact]
    public void ACompactionInterruptedAtAnyStepLosesNothing()
    {
        var (old, history) = MakeEveryChange();
        // Pausing compacts the journal, which by now holds many records for few entries.
        Host.SetPaused(true);
        byte[] compacted = FlushedFile();
        Assert.True(compacted.Length < old.Length / 4);
        // A finished compaction leaves neither a .tmp nor a .bak file behind.
        Assert.Equal([FilePath], Directory.GetFiles(Host.DataFolder));

        (byte[]? Main, byte[]? Temporary, byte[]? Backup)[] crashes =
        [
            .. Enumerable.Range(0, compacted.Length + 1).Select(length => (old, compacted[..length], (byte[]?)null)),
            (old, compacted, old),
            (null, compacted, old),
            (compacted, null, old),
        ];
        // The states follow the steps in order: the temporary file grows from empty to complete
        // beside the old journal, the old journal is also present as a backup, the main file is
        // missing, and the new file is in place with the backup not yet deleted. Each must open
        // with the final contents.
        Assert.All(crashes, disk => Assert.Equal(history[^1].Contents, Reopen(disk.Main, disk.Temporary, disk.Backup)));
    }

    [Fact]
    public void AFileOfOneRecordAnEntryIsOpenedAsItIsAndAppendedTo()
    {
        KeyValueStorage.SetValue("a", 1);
        KeyValueStorage.SetList("b", 2, "x");
        byte[] written = FlushedFile();

        // Rewritten, each record would have a new salt.
        Assert.Equal("a=SSET Int32:1;b=LBLK Int32:2,String:x", Reopen(written));
        Assert.Equal(written, ReadFile());

        // The added record has to carry on with index 2 after the two already there, or the replay
        // would refuse it.
        KeyValueStorage.SetValue("c", 3);
        Assert.Equal("a=SSET Int32:1;b=LBLK Int32:2,String:x;c=SSET Int32:3", Reopen(FlushedFile()));
    }

    /// <summary>
    /// The first three cases leave more records in the journal than there are entries. The other
    /// three keep one record an entry, but add stray bytes at the end or a leftover file next to
    /// it.
    /// </summary>
    [Theory]
    [InlineData("overwritten")]
    [InlineData("changed")]
    [InlineData("removed")]
    [InlineData("noise")]
    [InlineData("backup")]
    [InlineData("half-written")]
    public void AFileThatHoldsMoreThanItsEntriesIsRewrittenWhenOpened(string beside)
    {
        KeyValueStorage.SetValue("a", 1);
        var list = KeyValueStorage.SetList("b", 2);
        switch (beside)
        {
            case "overwritten":
                KeyValueStorage.SetValue("a", 2);
                break;
            case "changed":
                list.Add(3);
                break;
            case "removed":
                KeyValueStorage.SetValue("gone", "secret");
                KeyValueStorage.Remove("gone");
                break;
        }

        byte[] written = FlushedFile();
        // Taken before the reopening, which replaces what is in memory.
        string expected = Contents();
        string opened = beside switch
        {
            "noise" => Reopen([.. written, 1, 2, 3]),
            "backup" => Reopen(written, backup: written),
            "half-written" => Reopen(written, temporary: written[..10]),
            _ => Reopen(written),
        };

        Assert.Equal(expected, opened);
        Assert.NotEqual(written, ReadFile());
        Assert.Equal([FilePath], Directory.GetFiles(Host.DataFolder));
        // Strings stand in the file as plain UTF-8, so a removed value stays readable until the
        // rewrite. This bears on the "removed" case; the others never store the word.
        Assert.Equal(-1, ReadFile().AsSpan().IndexOf("secret"u8));
    }

    [Fact]
    public void AFailedCompactionLeavesTheJournalInUse()
    {
        KeyValueStorage.SetValue("a", 1);
        KeyValueStorage.SetValue("a", 2);
        // A directory with the temporary file's name keeps compaction from creating that file. The
        // two records for one entry above give it something to compact.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        Host.SetPaused(true);
        Assert.Single(Errors);
        Errors.Clear();
        // Must go before Reopen, whose File.Delete throws when the path is a directory.
        obstacle.Delete();

        KeyValueStorage.SetValue("b", 3);

        Assert.Equal("a=SSET Int32:2;b=SSET Int32:3", Reopen(FlushedFile()));
    }

    [Fact]
    public void AFileThatCouldNotBeReadIsNeverWrittenOver()
    {
        KeyValueStorage.SetValue("login", "secret");
        KeyValueStorage.Close();
        // Holding the file with no sharing makes the storage's own attempt to open it fail when
        // SetValue first needs the contents.
        using (File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            KeyValueStorage.SetValue("other", 1);
        }

        Host.SetPaused(true);
        KeyValueStorage.Close();

        // The storage knew only of "other", so writing its state on pause or close would have
        // destroyed the login. The change made in the meantime is given up.
        Assert.Equal("login=SSET String:secret", Contents());
    }

    [Fact]
    public void ClosingTheWindowWritesWhatWasChangedDuringTheLastPause()
    {
        KeyValueStorage.SetValue("early", 1);
        // This handler changes an entry while the pause is being announced, so a write done
        // earlier in the same pause could miss it.
        Application.ApplicationPaused += _ => KeyValueStorage.SetValue("late", 2);

        Host.RequestQuit();
        Step();

        // Read without a flush, so the record for "late" can only have been written by quitting.
        Assert.Equal("early=SSET Int32:1;late=SSET Int32:2", Reopen(ReadFile()));
    }

    [Fact]
    public void AnEntryChangedAfterTheLastPauseIsCompactedOnTheWayOutAndTheNextLaunchOpensTheFileAsItIs()
    {
        KeyValueStorage.SetValue("user", "before");
        // The second record for the same key makes the journal longer than its entries need, after
        // the pause has already had its chance to compact.
        Application.ApplicationPaused += _ => KeyValueStorage.SetValue("user", "after");

        Host.RequestQuit();
        Step();
        byte[] quit = ReadFile();

        Assert.Equal("user=SSET String:after", Reopen(quit));
        // Unchanged bytes show that opening found nothing to compact, so that work was done while
        // quitting.
        Assert.Equal(quit, ReadFile());
        Assert.Equal(-1, quit.AsSpan().IndexOf("before"u8));
    }

    /// <summary>
    /// Setting an equal value, removing an absent key and calls that throw must all leave the
    /// journal's length as it was, since any record would lengthen it.
    /// </summary>
    [Fact]
    public void RefusedAndIdleChangesWriteNothing()
    {
        var list = KeyValueStorage.SetList("list", 1);
        var map = KeyValueStorage.SetDictionary("map", "a", 5);
        var single = KeyValueStorage.SetValue("n", "same");
        int length = FlushedFile().Length;

        Assert.Same(single, KeyValueStorage.SetValue("n", "same"));
        single.Set("same");
        map["a"] = 5;
        map.Add("a", 5);
        Assert.False(map.Remove("absent"));
        KeyValueStorage.Remove("absent");
        // The key is taken and 5L is not the stored 5, because the type counts; adding an equal
        // int just above is accepted as no change.
        Assert.Throws<ArgumentException>(() => map.Add("a", 5L));
        // A repeated key is refused before the stored map is touched, so "map" still holds 5
        // afterwards.
        Assert.Throws<ArgumentException>(() => KeyValueStorage.SetDictionary("map", "a", 1, "a", 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(2, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(-1));

        Assert.Equal(length, FlushedFile().Length);
        KeyValueStorage.SetValue("n", 5);
        // Going from 5 to 5L changes only the type, yet it is stored. The returned value stays
        // tied to its entry, so Set on it is recorded too.
        single = KeyValueStorage.SetValue("n", 5L);
        single.Set(6L);
        Assert.Equal("list=LBLK Int32:1;map=DBLK String:a,Int32:5;n=SSET Int64:6", Reopen(FlushedFile()));
    }

    /// <summary>
    /// The entry is an int. ToInt64 converts it, while asking for a long directly throws; asking
    /// for a string succeeds with null, and asking for a list finds nothing.
    /// </summary>
    [Fact]
    public void TypedReadsConvertOnlyWhenAskedTo()
    {
        KeyValueStorage.SetValue("n", 5);

        Assert.Equal(5L, KeyValueStorage.GetValue("n", 0).ToInt64());
        Assert.Throws<InvalidCastException>(() => KeyValueStorage.TryGetValue("n", out long _));
        Assert.True(KeyValueStorage.TryGetValue("n", out string? text) && text is null);
        Assert.False(KeyValueStorage.TryGetKeyValue<ListValue>("n", out _));
    }

    private static int ReadCount(string hex) =>
        new BinaryReader(new MemoryStream(Convert.FromHexString(hex))).ReadCompressedInt32();

    private static byte[] ReadFile()
    {
        // Sharing has to allow writing, because the storage may still have the journal open for
        // appending.
        using var file = File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new BinaryReader(file).ReadBytes((int)file.Length);
    }

    private static byte[] FlushedFile()
    {
        KeyValueStorage.Flush();
        return ReadFile();
    }

    /// <summary>
    /// Shows each entry as the command that would recreate it, such as "a=SSET Int32:1". With the
    /// type in the text, an int and a long of equal value differ.
    /// </summary>
    private static string Contents() => string.Join(';', KeyValueStorage.GetKeySpace().Values
        .Select(entry => entry.Snapshot())
        .Select(command => $"{command.Key}={command.Name} "
            + string.Join(',', command.Arguments.Select(value => $"{value.GetTypeCode()}:{value.Data}"))));

    private static (byte[] File, List<(int Length, string Contents)> History) MakeEveryChange()
    {
        List<(int, string)> history = [(0, "")];
        // The order matters, since later changes use the list and map made by earlier ones. The
        // list goes from 1, 2, x to 1, 2, x, true, then 2.5, 2, x, true, and the two removals
        // leave 2.5, true.
        foreach (var change in s_changes)
        {
            change();
            history.Add((FlushedFile().Length, Contents()));
        }

        return (FlushedFile(), history);
    }

    /// <summary>
    /// Picks the last state that fits in the sound bytes. With states at lengths 0, 40 and 90, 89
    /// sound bytes give the state at 40 and 90 give the last.
    /// </summary>
    private static string ExpectedAt(List<(int Length, string Contents)> history, int soundBytes) =>
        history.Last(state => state.Length <= soundBytes).Contents;

    /// <summary>
    /// Closes first, so that nothing held in memory is written over the new files. A null argument
    /// means that file is absent. Contents then makes the storage open what is on disk.
    /// </summary>
    private static string Reopen(byte[]? main, byte[]? temporary = null, byte[]? backup = null)
    {
        KeyValueStorage.Close();
        foreach (var (suffix, contents) in new[] { ("", main), (".tmp", temporary), (".bak", backup) })
        {
            File.Delete(FilePath + suffix);
            if (contents is not null)
            {
                File.WriteAllBytes(FilePath + suffix, contents);
            }
        }

        return Contents();
    }
}
