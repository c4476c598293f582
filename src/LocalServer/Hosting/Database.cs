/*
 * Owns the single SQLite connection that the server's work shares. The constructor restricts the
 * files' permissions, opens the connection and creates missing tables, in that order. Transact
 * then hands the connection to one piece of work at a time under a lock, commits when the work
 * returns and rolls back when it throws. Dispose takes the same lock, so it waits for running
 * work.
 */
using Microsoft.Data.Sqlite;

namespace Hokm.LocalServer;

/// <summary>The server's SQLite file. Work on it runs one transaction at a time.</summary>
internal sealed class Database : IDisposable
{
    // Times are Unix milliseconds.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, username TEXT NOT NULL UNIQUE, tokenHash BLOB NOT NULL UNIQUE,
            lastSeen INTEGER NOT NULL, blockedUntil INTEGER NOT NULL DEFAULT 0,
            accountName TEXT, playerLevel INTEGER, gender INTEGER, achievement TEXT,
            avatar INTEGER, frame INTEGER, crown INTEGER, "table" INTEGER, chaire INTEGER, card INTEGER);
        CREATE TABLE IF NOT EXISTS savedValues (
            player INTEGER NOT NULL REFERENCES players, key TEXT NOT NULL, json TEXT NOT NULL,
            PRIMARY KEY (player, key));
        CREATE TABLE IF NOT EXISTS friends (
            player INTEGER NOT NULL REFERENCES players, friend INTEGER NOT NULL REFERENCES players,
            favorite INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (player, friend));
        CREATE TABLE IF NOT EXISTS requests (
            id INTEGER PRIMARY KEY, sender INTEGER NOT NULL REFERENCES players, receiver INTEGER NOT NULL REFERENCES players,
            pending INTEGER NOT NULL DEFAULT 1);
        CREATE UNIQUE INDEX IF NOT EXISTS pendingRequests ON requests (sender, receiver) WHERE pending;
        CREATE TABLE IF NOT EXISTS messages (
            id INTEGER PRIMARY KEY, sender INTEGER NOT NULL REFERENCES players, content TEXT NOT NULL, sent INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS reports (
            reported INTEGER NOT NULL REFERENCES players, reporter INTEGER NOT NULL REFERENCES players,
            reason TEXT NOT NULL, spent INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (reported, reporter));
        CREATE TABLE IF NOT EXISTS periods (id INTEGER PRIMARY KEY, ends INTEGER NOT NULL UNIQUE, rewards TEXT);
        CREATE TABLE IF NOT EXISTS scores (
            period INTEGER NOT NULL REFERENCES periods, player INTEGER NOT NULL REFERENCES players,
            score INTEGER NOT NULL, reached INTEGER NOT NULL,
            PRIMARY KEY (period, player));
        COMMIT;
        """;

    /// <summary>
    /// Serves both as the mode of a new folder and as the mask that strips group and other rights
    /// from existing files.
    /// </summary>
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly SqliteConnection _connection;
    /// <summary>
    /// Guards _connection, which holds one transaction at a time.
    /// </summary>
    private readonly Lock _gate = new();

    public Database(string folder)
    {
        // Without pooling, disposing the connection closes the file instead of keeping its handle
        // for reuse.
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db"), Pooling = false };
        MakePrivate(folder, source.DataSource);
        _connection = new SqliteConnection(source.ConnectionString);
        try
        {
            _connection.Open();
            // Runs at every start: IF NOT EXISTS leaves existing tables as they are, so a column
            // added to the schema would not reach an older file.
            _connection.Execute(Schema);
        }
        catch (SqliteException error)
        {
            // A constructor that throws gives its caller nothing to dispose, so the connection is
            // released here.
            _connection.Dispose();
            throw new IOException($"{source.DataSource}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Leaves the database and its journals to the user alone, older files too. SQLite gives a journal the mode of its
    /// database, so a database made private before SQLite first opens it keeps its journals private.
    /// </summary>
    private static void MakePrivate(string folder, string database)
    {
        // Unix file modes are not supported on Windows, so there the folder is only created.
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        // The mode applies only to folders created here; an existing one keeps its own.
        Directory.CreateDirectory(folder, UserOnly);
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite };
        options.UnixCreateMode = UserOnly & ~UnixFileMode.UserExecute;
        // Creates an empty file, which SQLite accepts as a new database, or opens the existing one
        // without changing its content.
        new FileStream(database, options).Dispose();
        foreach (var file in new[] { database, database + "-journal", database + "-wal", database + "-shm" })
        {
            // The mask only removes rights: 0644 becomes 0600, and 0400 stays 0400.
            if (File.Exists(file))
                File.SetUnixFileMode(file, File.GetUnixFileMode(file) & UserOnly);
        }
    }

    /// <summary>Answers once the work is on disk. Work that throws changes nothing.</summary>
    public T Transact<T>(Func<IDbConnection, T> work)
    {
        // The same thread may enter this lock again, but SQLite would refuse the second
        // BeginTransaction, so work must not call Transact itself.
        lock (_gate)
        {
            // Disposing an uncommitted transaction rolls it back, which is how an exception from
            // work, a Refusal included, undoes its writes.
            using var transaction = _connection.BeginTransaction();
            // The result should be fully read by now; a lazy query would run after the commit and
            // outside the lock.
            var result = work(_connection);
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }
}
