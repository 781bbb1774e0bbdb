using Microsoft.Data.Sqlite;

namespace Tillhaven.Game.Tests;

/// <summary>A cloud file of a test's own, which installs share one after another, with a way in at the back.</summary>
public sealed class SharedCloud : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tillhaven-cloud-");

    public string FilePath => Path.Combine(_folder.FullName, "cloud.db");

    /// <summary>The gems that the one uploaded save has, by its summary.</summary>
    public object? Gems => Sql("SELECT value FROM fields WHERE collection = 'Users' AND name = 'HC'");

    /// <summary>A new install, whose farm is told apart by its gems, and may have been synced to an account.</summary>
    /// <param name="wrap">Stands in for the cloud of every launch, given the one that the launcher made.</param>
    public FarmFixture Install(
        int gems, float playTime = 0, string? linkedTo = null, Func<ICloudPlatform, ICloudPlatform>? wrap = null) =>
        new(farm =>
        {
            farm.Settings.CloudPath = FilePath;
            farm.WrapCloud = wrap;
            var save = new GenericGameSave<FarmSave>();
            save.GameSave.GetWorldSave(0, autoExtend: true);
            (save.GameSave.HCBalance, save.GameSave.PlayTime, save.GameSave.LoginUserID) = (gems, playTime, linkedTo);
            save.GameSave.SynchedToCloud = linkedTo != null;
            JSONUtils.SaveJson(save, FarmFixture.SaveFile);
        });

    /// <summary>Deletes every account, with its documents and sessions, as another install deleting it would.</summary>
    public void DeleteEveryAccount() => Sql("DELETE FROM fields; DELETE FROM sessions; DELETE FROM accounts");

    public object? Sql(string sql, object? value = null)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
        return command.ExecuteScalar();
    }

    /// <summary>Holds the file's write lock until it is disposed.</summary>
    public IDisposable Lock()
    {
        var connection = Open();
        connection.BeginTransaction();
        return connection;
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        return connection;
    }
}
