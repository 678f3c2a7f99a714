using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brakk.Server;

/// <summary>The SQLite file. Statements name their arguments $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private const int Corrupt = 11, NotADatabase = 26, IoError = 10, Full = 13;
    private const int SmallestPage = 512;
    private const string DraftSuffix = ".new";

    private readonly SqliteConnection connection;
    private readonly List<Action> afterCommit = [];
    private readonly Dictionary<object, Action> beforeCommit = [];

    private Database(string path)
    {
        if (!File.Exists(path))
            Create(path);
        connection = Connection(path);
        try
        {
            connection.Open();
            if (Query("PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"])
                throw new SqliteException("The file fails its integrity check.", Corrupt);
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            InTransaction(MakeSchema);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <param name="folder">The data folder.</param>
    /// <param name="keptAs">Where a damaged file was moved to make room for a new one; null when all was well.</param>
    /// <exception cref="IOException">A folder stands where the database or one of its companions belongs.</exception>
    public static Database Open(string folder, out string? keptAs)
    {
        CheckPaths(folder);
        string path = Path.Combine(folder, FileName);
        keptAs = IsStump(path) ? SetAside(path) : null;
        try
        {
            return new Database(path);
        }
        catch (SqliteException problem) when (problem.SqliteErrorCode is Corrupt or NotADatabase)
        {
            keptAs = SetAside(path);
            return new Database(path);
        }
    }

    /// <summary>Looks, before anything is written, for what would stop the database from being opened or made.</summary>
    /// <exception cref="IOException">A folder stands where the database or one of its companions belongs.</exception>
    public static void CheckPaths(string folder)
    {
        string path = Path.Combine(folder, FileName);
        foreach (string suffix in (string[])["", "-wal", "-shm", DraftSuffix])
        {
            if (Directory.Exists(path + suffix))
                throw new IOException($"{path + suffix} cannot be written (a folder stands in its place)");
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params object[] arguments)
    {
        using SqliteCommand command = Command(sql, arguments);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] arguments)
    {
        using SqliteCommand command = Command(sql, arguments);
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
            Hooks?.NoteRowRead();
        }

        return rows;
    }

    public List<string> Texts(string sql, params object[] arguments) => Query(sql, row => row.GetString(0), arguments);

    /// <summary>Null in a server that players run; see <see cref="IServerHooks.ActsFull"/>.</summary>
    public IServerHooks? Hooks { get; set; }

    /// <param name="work">What the transaction does.</param>
    /// <param name="wrote">Whether the transaction changed anything.</param>
    /// <exception cref="StorageFullException">The disk is full or cannot be written; nothing of the work is kept.</exception>
    public T InTransaction<T>(Func<T> work, out bool wrote)
    {
        afterCommit.Clear();
        beforeCommit.Clear();
        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            int changesBefore = raw.sqlite3_total_changes(connection.Handle);
            T result = work();
            foreach (Action action in beforeCommit.Values)
                action();
            wrote = raw.sqlite3_total_changes(connection.Handle) != changesBefore;
            if (wrote && Hooks?.ActsFull == true)
                throw new SqliteException("database or disk is full", Full);
            transaction.Commit();
            foreach (Action action in afterCommit)
                action();
            return result;
        }
        catch (SqliteException problem) when (problem.SqliteErrorCode is Full or IoError)
        {
            throw new StorageFullException(problem);
        }
        finally
        {
            afterCommit.Clear();
            beforeCommit.Clear();
        }
    }

    /// <summary>
    /// Runs the action when the work of the transaction under way is done, just before its commit, once however often it is
    /// asked for under the same key: for what follows from all that the work changed.
    /// </summary>
    public void BeforeCommit(object key, Action action) => beforeCommit.TryAdd(key, action);

    /// <summary>
    /// Runs the action once the transaction under way is committed, and never if it is undone: for what is kept beside the
    /// file and must not get ahead of it.
    /// </summary>
    public void AfterCommit(Action action) => afterCommit.Add(action);

    public T InTransaction<T>(Func<T> work) => InTransaction(work, out _);

    public void Dispose() => connection.Dispose();

    private int MakeSchema()
    {
        Execute(DatabaseSchema.Tables);
        foreach ((string table, string column, string definition) in DatabaseSchema.AddedColumns)
        {
            if (Texts("SELECT name FROM pragma_table_info($1) WHERE name = $2", table, column).Count == 0)
                Execute($"ALTER TABLE {table} ADD COLUMN {column} {definition}");
        }

        return Execute(DatabaseSchema.Indexes);
    }

    private static SqliteConnection Connection(string path) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    // SQLite would take an emptied file for a new database, and delete the write-ahead log beside it.
    private static bool IsStump(string path) =>
        File.Exists(path) ? new FileInfo(path).Length < SmallestPage : File.Exists(path + "-wal");

    // The file comes into place with its first page written, so that a first start which is cut short leaves no stump.
    private static void Create(string path)
    {
        string draft = path + DraftSuffix;
        File.Delete(draft);
        try
        {
            using (SqliteConnection first = Connection(draft))
            {
                first.Open();
                using var command = new SqliteCommand("PRAGMA journal_mode = OFF; PRAGMA user_version = 1", first);
                command.ExecuteNonQuery();
            }

            File.Move(draft, path);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    private static string SetAside(string path)
    {
        string keptAs = Enumerable.Range(1, int.MaxValue - 1)
            .Select(number => Path.ChangeExtension(path, $"damaged-{number}.db"))
            .First(candidate => !File.Exists(candidate) && !File.Exists(candidate + "-wal"));
        foreach (string suffix in (string[])["-wal", "-shm", ""])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, keptAs + suffix);
        }

        return keptAs;
    }

    private SqliteCommand Command(string sql, object[] arguments)
    {
        Hooks?.NoteStatement();
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command;
    }
}
