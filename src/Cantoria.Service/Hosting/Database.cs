using Microsoft.Data.Sqlite;

namespace Cantoria.Service;

/// <summary>The service's SQLite file. Open a connection for each piece of work; they are pooled.</summary>
public sealed class Database : IDisposable
{
    readonly string connectionString;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    public Database(ServiceOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(options.DataFolder, "service.db"),
            ForeignKeys = true,
        }.ToString();
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Runs each of the project's <c>NNN-name.sql</c> files that this database has not seen, in the order of their numbers.
    /// Every feature has a hundred of its own. A table about members refers to them with ON DELETE CASCADE.
    /// </summary>
    public void Migrate()
    {
        using var db = Open();
        db.Execute("PRAGMA journal_mode = WAL; CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");

        var assembly = typeof(Database).Assembly;
        using var transaction = db.BeginTransaction();
        foreach (string name in assembly.GetManifestResourceNames().Where(IsMigration).Order(StringComparer.Ordinal))
        {
            if (db.Execute("INSERT OR IGNORE INTO migrations VALUES (@name)", new { name }, transaction) == 0)
                continue;
            using var script = new StreamReader(assembly.GetManifestResourceStream(name)!);
            db.Execute(script.ReadToEnd(), transaction: transaction);
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    static bool IsMigration(string resource) => resource.EndsWith(".sql", StringComparison.Ordinal);
}
