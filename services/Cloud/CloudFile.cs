using Microsoft.Data.Sqlite;

namespace Tillhaven.Services;

/// <summary>
/// The SQLite file that stands for the cloud. It is open only during a request. Requests run off the main thread, in
/// the order they were made, each as one transaction.
/// </summary>
internal sealed class CloudFile(string path)
{
    private const int LockPatienceSeconds = 2;

    private readonly BackgroundQueue _requests = new();

    public bool CanExist => !Directory.Exists(path);

    public Task Request(Action<CloudTables> work) => Request(tables =>
    {
        work(tables);
        return true;
    });

    public Task<T> Request<T>(Func<CloudTables, T> work)
    {
        // The file stands for a service on the network, which cannot be reached while the machine is offline.
        if (!Application.Host.IsOnline)
            return Task.FromException<T>(new CloudException("The cloud cannot be reached without a network."));

        return _requests.Enqueue(() => Task.FromResult(Serve(work)));
    }

    private T Serve<T>(Func<CloudTables, T> work)
    {
        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            var result = work(CloudTables.In(connection));
            transaction.Commit();
            return result;
        }
        catch (Exception failure) when (failure is SqliteException || AtomicFile.IsFileFailure(failure))
        {
            throw new CloudException(failure.Message, failure);
        }
    }

    private SqliteConnection Open()
    {
        var file = new FileInfo(path);
        file.Directory?.Create();
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file.FullName,
            DefaultTimeout = LockPatienceSeconds,
            ForeignKeys = true,
            Pooling = false,
        }.ConnectionString);
        connection.Open();
        return connection;
    }
}
