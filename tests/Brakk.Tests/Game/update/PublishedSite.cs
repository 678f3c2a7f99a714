using Brakk.Dev;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>A content server that serves the shipped tables as one edit leaves them, published as an update brings them.</summary>
internal sealed class PublishedSite : IDisposable
{
    private readonly DirectoryInfo folder;
    private readonly LocalServer site;

    /// <param name="edit">Changes the tables, by name, before they are published.</param>
    public PublishedSite(string prefix, Action<Dictionary<string, string>> edit)
    {
        folder = Directory.CreateTempSubdirectory(prefix);
        Published = folder.CreateSubdirectory("content").FullName;
        Dictionary<string, string> tables = ContentPublisher.ShippedTables("EN_GB");
        edit(tables);
        new ContentPublisher(Published).Publish(tables);
        site = LocalServer.Start(folder.FullName, new ServerOptions { PagePort = 0, ContentFolder = Published });
    }

    /// <summary>The folder that holds what is published.</summary>
    public string Published { get; }

    public string ContentUrl => site.ContentUrl;

    /// <summary>A new empty folder beside what is published.</summary>
    public string EmptyFolder(string name) => folder.CreateSubdirectory(name).FullName;

    public void Dispose()
    {
        site.Dispose();
        folder.Delete(recursive: true);
    }
}
