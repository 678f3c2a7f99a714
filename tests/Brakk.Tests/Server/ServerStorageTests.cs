using Brakk.Server;

namespace Brakk.Tests;

public sealed class ServerStorageTests : ServerTestBase
{
    [Fact]
    public void ASecondServerOnTheFolderIsRefusedAndTheFirstServesOn()
    {
        ServerCaller ann = Captain("Ann");
        ann.Ok("setPlayerInfo", new { nickName = "", Gold = 1 });
        string[] files = Directory.GetFileSystemEntries(Folder);

        var refused = Assert.Throws<FolderInUseException>(() => LocalServer.Start(Folder, Options));
        Assert.Contains(Folder, refused.Message);
        Assert.Equal(files, Directory.GetFileSystemEntries(Folder));

        ann.Ok("setPlayerInfo", new { nickName = "", Gold = 2 });
        Assert.Equal(2, (int)ann.Ok("getPlayerInfo")["Gold"]!);

        // The folder is free again once its server has stopped.
        Restart();
        Assert.Equal(2, (int)Captain("Ann").Ok("getPlayerInfo")["Gold"]!);
    }

    [Theory]
    [InlineData("server.db")]
    [InlineData("server.db-wal")]
    [InlineData("server.db.new")]
    [InlineData("server.lock")]
    public void AFolderInThePlaceOfAFileOfTheServerIsNamedAndNothingIsLeft(string name)
    {
        string folder = Directory.CreateDirectory(Path.Combine(Folder, "other")).FullName, blocked = Path.Combine(folder, name);
        Directory.CreateDirectory(blocked);

        var refused = Assert.ThrowsAny<IOException>(() => LocalServer.Start(folder, Options));

        Assert.Equal($"{blocked} cannot be written (a folder stands in its place)", refused.Message);
        Assert.Equal([blocked], Directory.GetFileSystemEntries(folder));
    }
}
