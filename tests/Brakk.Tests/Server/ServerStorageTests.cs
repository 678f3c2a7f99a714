/*
 * Checks what the server does when its storage cannot be used: the folder is held by another
 * server, a directory stands where a file belongs, or the disk has no room. Most tests drive the
 * server that the base class has started, through a logged-in caller, and restart it to see what
 * really reached the disk. The last one works on a database alone. The base class asserts on
 * disposal that no report is left, so a test has to take each report it causes off the queue.
 */
using System.Text.Json.Nodes;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class ServerStorageTests : ServerTestBase
{
    [Fact]
    public void ASecondServerOnTheFolderIsRefusedAndTheFirstServesOn()
    {
        ServerCaller ann = Captain("Ann");
        ann.Ok("setPlayerInfo", new { nickName = "", Gold = 1 });
        // Listed before the refused start and compared after it, so a start that leaves or removes
        // a file in the held folder fails here.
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
        // A folder of its own is needed because the running server already holds Folder, and a
        // start there would be refused for that reason first.
        string folder = Directory.CreateDirectory(Path.Combine(Folder, "other")).FullName, blocked = Path.Combine(folder, name);
        Directory.CreateDirectory(blocked);

        var refused = Assert.ThrowsAny<IOException>(() => LocalServer.Start(folder, Options));

        Assert.Equal($"{blocked} cannot be written (a folder stands in its place)", refused.Message);
        // Only the blocking directory may remain, whichever of the files the failed start had got
        // to.
        Assert.Equal([blocked], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void OnAFullDiskNothingIsStoredTheOperatorIsToldOnceAndReadsGoOn()
    {
        ServerCaller ann = Captain("Ann");
        ann.Ok("setPlayerInfo", new { nickName = "", Gold = 1 });

        Controls.IsDiskFull = true;
        // Two writes are refused but one report is expected: the first dequeue below takes it, and
        // the empty queue shows that the second refusal added none.
        foreach (int gold in (int[])[2, 3])
        {
            JsonObject refused = ann.Call("setPlayerInfo", new { nickName = "", Gold = gold });
            Assert.Equal(
                (507, "The server's disk is full, so nothing of the request was stored."),
                ((int)refused["code"]!, (string)refused["msg"]!));
        }
        Assert.Equal(1, (int)ann.Ok("getPlayerInfo")["Gold"]!);
        Assert.True(Reports.TryDequeue(out string? report) && report.Contains("disk is full"), report);
        Assert.Empty(Reports);

        Controls.IsDiskFull = false;
        ann.Ok("setPlayerInfo", new { nickName = "", Gold = 4 });
        Assert.True(Reports.TryDequeue(out report) && report.Contains("takes writes again"), report);
        // Reading after a restart shows that the 4 was stored and not merely held in memory.
        Restart();
        Assert.Equal(4, (int)Captain("Ann").Ok("getPlayerInfo")["Gold"]!);
    }

    [Fact]
    public void SqliteRunningOutOfRoomIsAFullDiskAndTheDatabaseGoesOnAfterwards()
    {
        string folder = Directory.CreateDirectory(Path.Combine(Folder, "other")).FullName;
        using Database database = Database.Open(folder, out _);
        var profiles = new ProfileStore(database);
        var small = new JsonObject { ["Gold"] = 1 };
        // Too long for the pages that the small row left in the database, so storing it has to add
        // pages.
        var large = new JsonObject { ["Notes"] = new string('x', 200_000) };
        int Store(JsonObject value) => database.InTransaction(() => database.Execute(
            "INSERT OR REPLACE INTO sections (account, name, json) VALUES ('ann', 'playerInfo', $1)", value.ToJsonString()));
        string Stored() => database.InTransaction(() => database.Texts("SELECT json FROM sections")[0]);
        Store(small);

        // No page may be added, as on a disk with no room left.
        database.Execute($"PRAGMA max_page_count = {database.Texts("PRAGMA page_count")[0]}");
        Assert.Throws<StorageFullException>(() => Store(large));
        // REPLACE deletes the old row before it inserts the new one, so the small value is still
        // here only if the failed transaction was rolled back as a whole.
        Assert.Equal(small.ToJsonString(), Stored());

        database.Execute("PRAGMA max_page_count = 1000000");
        Store(large);
        Assert.Equal(large.ToJsonString(), Stored());
    }
}
