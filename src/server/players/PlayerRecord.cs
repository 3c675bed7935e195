namespace Gridvale.Server;

/// <summary>
/// A player's stored document. Saving it also writes each change of balance to the ledger, and makes what was saved
/// the state that the next save compares with.
/// </summary>
internal sealed class PlayerRecord
{
    // What was last read or saved, at the start of a buffer that the record keeps for its life. A player who plays is
    // saved with most of his requests, a second or so apart: a new copy each time would live just long enough to be
    // moved to the collector's oldest generation, and die there.
    private byte[] m_saved;
    private int m_savedLength;
    private Amounts m_savedBalance;

    private PlayerRecord(long accountId, byte[] document, int length)
    {
        AccountId = accountId;
        m_saved = document;
        m_savedLength = length;
        Player = Wire.Read<Player?>(Saved) ?? throw new JsonException("The record is empty.");
        m_savedBalance = Player.Wallet.Balance;
    }

    public long AccountId { get; }

    public Player Player { get; set; }

    /// <summary>
    /// The record as this transaction sees it, kept from earlier requests where it can be. Another account's record
    /// is for reading: only the account's own request saves it.
    /// </summary>
    public static PlayerRecord Load(Database database, long accountId) => database.Players.Open(accountId);

    /// <summary>Reads and parses the stored document, whose bytes the record keeps as they are stored.</summary>
    public static PlayerRecord Read(Database database, long accountId)
    {
        var document = Array.Empty<byte>();
        var length = database.Bytes($"SELECT progress FROM players WHERE account = {accountId}", ref document)
            ?? throw new KeyNotFoundException($"There is no account {accountId}.");
        return new(accountId, document, length);
    }

    public static void Create(Call call)
    {
        var start = call.Content.Settings.StartingValues;
        call.Database.Execute($"INSERT INTO players VALUES ({call.AccountId}, {Wire.ToText(Player.Create(start))})");

        // Paid in after the insert, so that the ledger adds up to the balance from the first line.
        call.Player.Wallet.Reset(StartingBalance(start));
    }

    /// <summary>
    /// Keeps a document that does not read as a player's aside, and starts the account on a new team in its place,
    /// whose starting balance the ledger records as a new account's.
    /// </summary>
    /// <param name="call">The transaction in which the document was read.</param>
    public static PlayerRecord Restart(Call call, long accountId, Exception cause)
    {
        var (database, start) = (call.Database, call.Content.Settings.StartingValues);
        database.Execute(
            $"""
            INSERT INTO damaged_records (account, time, progress, cause)
            SELECT account, {call.Now}, progress, {cause.Message} FROM players WHERE account = {accountId}
            """);
        database.Execute($"UPDATE players SET progress = {Wire.ToText(Player.Create(start))} WHERE account = {accountId}");
        database.Kept.Written(accountId);
        var record = Read(database, accountId);
        record.Player.Wallet.Reset(StartingBalance(start));
        record.Save(database, "damaged record", call.Now, RewardSource.None);
        call.AfterCommit(() => database.Kept.Saved(accountId));
        return record;
    }

    private static Amounts StartingBalance(ApplicationSettings.StartingSection start) =>
        new(start.SHardCurrency, start.SSoftCurrency, start.STrainingPoints, Gt1: start.SScoutTickets);

    /// <summary>Whether the document differs from what was last read or saved.</summary>
    public bool IsChanged => !Wire.ToReused(Player).SequenceEqual(Saved);

    private ReadOnlySpan<byte> Saved => m_saved.AsSpan(0, m_savedLength);

    /// <returns>Whether the document had changed, and was written.</returns>
    public bool Save(Database database, string reason, long now, RewardSource paidFor)
    {
        // Compared as it is written, since most requests leave the document as it was.
        var reused = Wire.ToReused(Player);
        if (reused.SequenceEqual(Saved))
        {
            return false;
        }

        // Kept first, since the thread's buffer may be written again before the ledger is; a save that fails fails
        // its request, which forgets the record.
        Keep(reused);
        var document = new Utf8Text(m_saved.AsMemory(0, m_savedLength));
        database.Execute($"UPDATE players SET progress = {document} WHERE account = {AccountId}");
        database.Kept.Written(AccountId);
        var balance = Player.Wallet.Balance;
        var change = balance - m_savedBalance;
        foreach (var currency in Enum.GetValues<Currency>().Where(currency => change[currency] != 0))
        {
            database.Execute(
                $"""
                INSERT INTO ledger (account, time, reason, currency, change, balance, alliance, event, message)
                VALUES ({AccountId}, {now}, {reason}, {currency.ToString()}, {change[currency]}, {balance[currency]},
                    {paidFor.Alliance}, {paidFor.Event}, {paidFor.Message})
                """);
        }

        m_savedBalance = balance;
        return true;
    }

    private void Keep(ReadOnlySpan<byte> document)
    {
        if (document.Length > m_saved.Length)
        {
            // Room to grow, since a player's document grows a little with most of what he wins.
            m_saved = new byte[document.Length + (document.Length / 4)];
        }

        document.CopyTo(m_saved);
        m_savedLength = document.Length;
    }
}

/// <summary>What a reward was paid for: an alliance, an event and a message, each 0 where it was none.</summary>
internal sealed record RewardSource(int Alliance, int Event, long Message)
{
    public static RewardSource None { get; } = new(0, 0, 0);
}
