namespace Tillhaven.Services;

/// <summary>Documents in the <see cref="CloudFile"/>. A user may read their own, and change only their save.</summary>
internal sealed class LocalDatabase(LocalAuth auth) : ICloudDatabase
{
    public Task<CloudDocument?> ReadAsync(string collection, string id) =>
        auth.RequestAs(id, tables => tables.Read(collection, id));

    public Task WriteAsync(string collection, string id, CloudDocument document) =>
        auth.RequestAs(id, tables => tables.Write(Writable(collection), id, document));

    public Task DeleteAsync(string collection, string id) =>
        auth.RequestAs(id, tables => tables.Delete(Writable(collection), id));

    private static string Writable(string collection) => collection == CloudDocument.Users
        ? collection
        : throw new CloudException($"Permission denied: \"{collection}\" is read-only.");
}
