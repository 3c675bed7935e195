/*
 * Holds the database's tables and indexes as an ordered list of SQL scripts, which a connection
 * opened for writing works through before anything else uses it. Database.Migrate reads the file's
 * user_version, runs the script at that index and each one after it, and stores the new version in
 * the same transaction as the script, so a step that fails leaves the file at the version before
 * it. A connection that only reads skips this and relies on the writer having done it. Later
 * scripts build on the tables of earlier ones, as the third adds columns to the ledger that the
 * first creates.
 */
namespace Gridvale.Server;

/// <summary>The scripts that take a database from each version to the next. Add a step; never edit one.</summary>
internal static class Schema
{
    public static IReadOnlyList<string> Steps { get; } =
    [
        """
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT CHECK (id <= 2147483647),
            alias TEXT,
            is_banned INTEGER NOT NULL DEFAULT 0,
            consent TEXT,
            public_state TEXT,
            private_state TEXT NOT NULL DEFAULT '{}',
            private_version INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE logins (
            type TEXT NOT NULL,
            id TEXT NOT NULL,
            account INTEGER NOT NULL REFERENCES accounts,
            is_primary INTEGER NOT NULL,
            PRIMARY KEY (type, id),
            UNIQUE (account, type));
        CREATE TABLE device_tokens (hash TEXT PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts);
        CREATE INDEX device_tokens_by_account ON device_tokens (account);
        CREATE TABLE sessions (
            hash TEXT PRIMARY KEY,
            account INTEGER NOT NULL UNIQUE REFERENCES accounts,
            expires INTEGER NOT NULL);
        CREATE TABLE social_profiles (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            owner_hash TEXT NOT NULL,
            name TEXT NOT NULL,
            UNIQUE (owner_hash, name));
        CREATE TABLE social_tokens (
            hash TEXT PRIMARY KEY,
            profile INTEGER NOT NULL REFERENCES social_profiles,
            expires INTEGER NOT NULL);
        CREATE TABLE devices (
            account INTEGER NOT NULL REFERENCES accounts,
            id TEXT NOT NULL,
            details TEXT,
            push_token_hash TEXT,
            PRIMARY KEY (account, id));

        CREATE TABLE players (account INTEGER PRIMARY KEY REFERENCES accounts, progress TEXT NOT NULL);
        CREATE TABLE ledger (
            account INTEGER NOT NULL REFERENCES accounts,
            time INTEGER NOT NULL,
            reason TEXT NOT NULL,
            currency TEXT NOT NULL,
            change INTEGER NOT NULL,
            balance INTEGER NOT NULL CHECK (balance >= 0));
        CREATE TABLE replies (
            account INTEGER NOT NULL REFERENCES accounts,
            key TEXT NOT NULL,
            reply TEXT NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (account, key));

        CREATE TABLE messages (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            account INTEGER NOT NULL REFERENCES accounts,
            type INTEGER NOT NULL,
            data TEXT NOT NULL,
            expires INTEGER NOT NULL,
            reward TEXT,
            is_read INTEGER NOT NULL DEFAULT 0,
            is_claimed INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX messages_by_account ON messages (account);
        CREATE TABLE scores (
            board TEXT NOT NULL,
            account INTEGER NOT NULL REFERENCES accounts,
            division INTEGER NOT NULL,
            score INTEGER NOT NULL,
            metadata TEXT,
            time INTEGER NOT NULL,
            PRIMARY KEY (board, account));
        CREATE TABLE rewards (
            guid TEXT PRIMARY KEY,
            account INTEGER NOT NULL REFERENCES accounts,
            item TEXT NOT NULL,
            is_claimed INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE blobs (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            account INTEGER NOT NULL REFERENCES accounts,
            type TEXT NOT NULL);
        CREATE TABLE votes (
            poll INTEGER NOT NULL,
            account INTEGER NOT NULL REFERENCES accounts,
            question TEXT NOT NULL,
            response INTEGER NOT NULL,
            PRIMARY KEY (poll, account, question));
        """,
        """
        CREATE TABLE alliances (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            description TEXT NOT NULL,
            language TEXT NOT NULL,
            region TEXT NOT NULL,
            application_type INTEGER NOT NULL,
            level_req INTEGER NOT NULL,
            logo INTEGER NOT NULL,
            colour INTEGER NOT NULL,
            is_computer INTEGER NOT NULL DEFAULT 0,
            promoting_expiry INTEGER NOT NULL DEFAULT 0,
            created INTEGER NOT NULL);
        CREATE TABLE alliance_members (
            account INTEGER PRIMARY KEY,
            alliance INTEGER NOT NULL REFERENCES alliances,
            role INTEGER NOT NULL,
            joined INTEGER NOT NULL);
        CREATE INDEX alliance_members_by_alliance ON alliance_members (alliance);
        CREATE TABLE alliance_applications (
            alliance INTEGER NOT NULL REFERENCES alliances,
            account INTEGER NOT NULL REFERENCES accounts,
            time INTEGER NOT NULL,
            PRIMARY KEY (alliance, account));
        CREATE TABLE alliance_departures (
            account INTEGER NOT NULL,
            alliance INTEGER NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (account, alliance));
        CREATE TABLE alliance_notices (
            account INTEGER PRIMARY KEY REFERENCES accounts,
            code INTEGER NOT NULL,
            alliance INTEGER NOT NULL,
            name TEXT NOT NULL,
            reason INTEGER NOT NULL,
            time INTEGER NOT NULL);
        CREATE TABLE alliance_wins (
            alliance INTEGER NOT NULL,
            event INTEGER NOT NULL,
            account INTEGER NOT NULL,
            wins INTEGER NOT NULL,
            PRIMARY KEY (alliance, event, account));
        CREATE TABLE alliance_boosts (
            alliance INTEGER NOT NULL,
            event INTEGER NOT NULL,
            roll INTEGER NOT NULL,
            PRIMARY KEY (alliance, event));
        CREATE TABLE alliance_scores (
            event INTEGER NOT NULL,
            alliance INTEGER NOT NULL,
            account INTEGER NOT NULL,
            score INTEGER NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (event, alliance, account));
        CREATE TABLE chat_messages (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            channel TEXT NOT NULL,
            guid TEXT NOT NULL,
            sender INTEGER NOT NULL,
            body TEXT NOT NULL,
            UNIQUE (channel, guid));
        """,
        """
        CREATE TABLE treasury_schedules (
            alliance INTEGER PRIMARY KEY,
            event INTEGER NOT NULL,
            expiry INTEGER NOT NULL,
            prev INTEGER NOT NULL);
        ALTER TABLE ledger ADD COLUMN alliance INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE ledger ADD COLUMN event INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE ledger ADD COLUMN message INTEGER NOT NULL DEFAULT 0;
        """,
        """
        CREATE TABLE admin_replies (key TEXT PRIMARY KEY, reply TEXT NOT NULL, time INTEGER NOT NULL);
        """,
        """
        CREATE TABLE damaged_records (
            account INTEGER NOT NULL REFERENCES accounts,
            time INTEGER NOT NULL,
            progress TEXT NOT NULL,
            cause TEXT NOT NULL);
        """,
        """
        CREATE INDEX replies_by_age ON replies (account, time);
        """,
    ];
}
