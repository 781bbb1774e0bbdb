/*
 * Runs the SQL of one cloud request over a connection that CloudFile opens, wraps in a transaction
 * and closes. In creates the tables where they are missing before it hands out an instance, and
 * the table operations go through Execute or Query, which both bind their arguments in Prepare. A
 * document is kept as one row per field, keyed by collection, account and field name, so Read
 * gathers rows and Write spreads them.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tillhaven.Services;

/// <summary>The accounts, sessions and documents of the <see cref="CloudFile"/>, during one request.</summary>
internal sealed class CloudTables
{
    private const int IdLength = 20;

    // Whatever belongs to an account goes with it, and is overwritten in the file.
    private const string Schema = """
        PRAGMA secure_delete = ON;
        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE);
        CREATE TABLE IF NOT EXISTS sessions (
            install TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS fields (
            collection TEXT, account TEXT REFERENCES accounts ON DELETE CASCADE, name TEXT, value,
            PRIMARY KEY (collection, account, name));
        """;

    private readonly SqliteConnection _connection;

    private CloudTables(SqliteConnection connection) => _connection = connection;

    private static string ServerTime => Clock.UtcNow.ToString("O");

    public static CloudTables In(SqliteConnection connection)
    {
        var tables = new CloudTables(connection);
        // Runs on every request: secure_delete is a setting of the connection, and the CREATE
        // statements pass over tables that exist.
        tables.Execute(Schema);
        return tables;
    }

    public static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public List<string> AccountNames() => Query(row => row.GetString(0), "SELECT name FROM accounts ORDER BY name");

    /// <summary>Signs an install in to the account of this name, which is made if it is new.</summary>
    public CloudUser OpenSession(string install, string name)
    {
        // Names are unique regardless of ASCII case, so signing in as "ann" when "Ann" exists
        // inserts nothing, and the SELECT finds "Ann" with the id it already had. A new id is the
        // first 20 hex digits of the digest.
        Execute("INSERT OR IGNORE INTO accounts VALUES ($1, $2)", Digest(name + ServerTime)[..IdLength], name);
        var user = Query(
            row => new CloudUser(row.GetString(0), row.GetString(1)),
            "SELECT id, name FROM accounts WHERE name = $1",
            name)[0];
        // The install is the key, so signing in again moves it to the new account, while one
        // account may have several installs.
        Execute("INSERT OR REPLACE INTO sessions VALUES ($1, $2)", install, user.UserId);
        return user;
    }

    public bool HasSession(string install, string account) =>
        Query(_ => true, "SELECT 1 FROM sessions WHERE install = $1 AND account = $2", install, account).Count > 0;

    public void CloseSession(string install) => Execute("DELETE FROM sessions WHERE install = $1", install);

    /// <summary>
    /// Sessions and fields go by cascade, which SQLite performs only with foreign keys on, as
    /// CloudFile sets them.
    /// </summary>
    public void DeleteAccount(string account) => Execute("DELETE FROM accounts WHERE id = $1", account);

    public CloudDocument? Read(string collection, string account)
    {
        // The key lets a field without a name in, which no write of ours makes, and which no reader could ask for.
        var document = new CloudDocument();
        Query(
            row => document[row.GetString(0)] = row.GetValue(1),
            "SELECT name, value FROM fields WHERE collection = $1 AND account = $2 AND name IS NOT NULL",
            collection,
            account);
        // A document without fields leaves no rows, so it reads back as null, like one never
        // written.
        return document.Count > 0 ? document : null;
    }

    public void Write(string collection, string account, CloudDocument document)
    {
        // Without this, fields missing from the new document would survive, and those in both
        // would break the primary key.
        Delete(collection, account);
        foreach (var (name, value) in document)
        {
            object stored = value == CloudDocument.ServerTimestamp ? ServerTime : value;
            Execute("INSERT INTO fields VALUES ($1, $2, $3, $4)", collection, account, name, stored);
        }
    }

    public void Delete(string collection, string account) =>
        Execute("DELETE FROM fields WHERE collection = $1 AND account = $2", collection, account);

    private void Execute(string sql, params object[] arguments)
    {
        using var command = Prepare(sql, arguments);
        command.ExecuteNonQuery();
    }

    private List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params object[] arguments)
    {
        using var command = Prepare(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));

        return rows;
    }

    private SqliteCommand Prepare(string sql, object[] arguments)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        // Parameters count from 1: the first argument, at index 0, binds to $1.
        foreach (var (index, argument) in arguments.Index())
            command.Parameters.AddWithValue($"${index + 1}", argument);

        return command;
    }
}
