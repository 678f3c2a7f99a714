namespace Brakk.Server;

/// <summary>Another running server keeps its database in the folder; the one that refuses to start touched nothing there.</summary>
public sealed class FolderInUseException(string folder) : IOException($"another server is serving {folder}")
{
    public string Folder => folder;
}
