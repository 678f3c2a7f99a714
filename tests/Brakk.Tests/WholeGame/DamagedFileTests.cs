/*
 * Overwrites saved files with broken content and checks that the player still gets into the lobby.
 * Local files are damaged one at a time and must cost neither the visit nor the account. The
 * server's database has a test of its own, because a damaged one is kept under another path and
 * the player is told. UseEveryFile makes the game touch its files, and Damaged makes the bytes to
 * write.
 */
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;

namespace Brakk.Tests;

public sealed class DamagedFileTests
{
    /// <summary>
    /// The first two are only names that Damaged turns into content. The other two are also the
    /// text that takes the place of each array in the file.
    /// </summary>
    private const string Garbage = "garbage", NullMembers = "null members", NullElements = "[null]", EmptyElements = "[{}]";
    private static readonly string Database = Path.Combine("server", "server.db");

    /// <summary>The screens that show what is kept in a local file.</summary>
    private static readonly PanelType[] Readers =
    [
        PanelType.RankPanel, PanelType.ChallengePanel,
        PanelType.MessagePanel, PanelType.ActivityPanel, PanelType.SettingPanel,
    ];

    [Theory]
    [InlineData("")]
    [InlineData(Garbage)]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData(NullMembers)]
    [InlineData(NullElements)]
    [InlineData(EmptyElements)]
    public void NoDamagedFileKeepsThePlayerFromTheLobby(string damage)
    {
        using var game = TestGame.Veteran(arrange: profile => profile.LeagueGameData.maxScoreLevel--);
        string account = game.AccountId;
        // The files are used before they are listed, so that those created on first use are in the
        // list.
        UseEveryFile(game);
        game.Restart();
        string[] files =
        [
            .. Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
                .Where(file => !file.Contains(Database, StringComparison.Ordinal)).Order(),
        ];
        // Guards against a list that lacks the game's files, with which the loop below would prove
        // little.
        Assert.Contains(Path.Combine(game.DataFolder, "LeagueGameData"), files);
        game.EnterLobby();

        foreach (string file in files)
        {
            string complaint = $"The file {Path.GetFileName(file)} is damaged";
            // The complaint is allowed only while its own file is being tested and is forbidden
            // again at the end of the round, so a late one from an earlier file is caught.
            game.Log.AllowError(complaint);
            Exception? fault = Record.Exception(() =>
            {
                game.Restart(() => File.WriteAllBytes(file, Damaged(file, damage)));
                game.EnterLobby();
                UseEveryFile(game);
            });
            Assert.True(fault == null, $"With {Path.GetFileName(file)} damaged: {fault}");
            // Reaching the lobby is not enough: a new account made in place of the old one would
            // get there too.
            Assert.Equal(account, PlayerData.Instance.userIdInServer);
            game.Log.ForbidError(complaint);
        }
    }

    [Fact]
    public void EachDamagedDatabaseIsKeptAndThePlayerIsToldOnce()
    {
        using var game = TestGame.InLobby();
        string database = Path.Combine(game.DataFolder, Database);
        Dictionary<string, byte[]> kept = [];
        foreach (string damage in (string[])["", Garbage, "{}"])
        {
            byte[] damaged = Damaged(database, damage);
            game.Restart(() => File.WriteAllBytes(database, damaged));
            // Add throws on a repeated key, so each damaged database must be kept under a path of
            // its own.
            kept.Add(game.Server.DamagedDatabasePath!, damaged);
            game.EditStoredProfile(Profiles.Newcomer);

            game.RunUntil(() => game.Shows(Path.GetFileName(game.Server.DamagedDatabasePath!)));
            game.AnswerPrompt();
            game.EnterLobby();
            // The server starts again on the same folder, and no prompt may open, since the player
            // has already answered for this damage.
            game.StopServer();
            game.StartServer();
            Assert.Null(game.Host.Prompts.Open);
        }

        game.Restart();
        game.EnterLobby();
        Assert.Null(game.Server.DamagedDatabasePath);
        // Compared only after all the rounds, so a later one that overwrote or removed an earlier
        // copy would show.
        Assert.All(kept, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    private static void UseEveryFile(TestGame game)
    {
        // Instance is inherited from a base class, and reflection finds inherited static members
        // only with FlattenHierarchy.
        const BindingFlags inheritedStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        foreach (Type type in typeof(PlayerData).Assembly.GetTypes().Where(KeepsAFile))
            type.GetProperty("Instance", inheritedStatic)!.GetValue(null);
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        game.Tap(nameof(LeagueGamePanel.CloseOnClick));
        foreach (PanelType reader in Readers)
        {
            game.Lobby.Show(reader);
            game.Step(6);
            if (reader == PanelType.RankPanel)
                ShowEveryRanking(game);
            game.Lobby.Hide(reader);
        }
    }

    private static void ShowEveryRanking(TestGame game)
    {
        RankPanelTab tabs = Scenes.Find<RankPanelTab>()!;
        for (int index = 0; index < tabs.tabTransList.Count; index++)
        {
            tabs.ShowIndex(index);
            game.Step(4);
        }
    }

    /// <summary>
    /// The search starts at the base type, so the generic base class itself does not count as
    /// keeping a file.
    /// </summary>
    private static bool KeepsAFile(Type type) => !type.IsAbstract && DerivesFromJsonData(type.BaseType);

    /// <summary>
    /// Names are compared because a closed generic base such as IJsonData&lt;T&gt; for a given T is
    /// not equal to the open definition, though both have the same Name. The walk ends at null,
    /// above object.
    /// </summary>
    private static bool DerivesFromJsonData(Type? type) =>
        type != null && (type.Name == typeof(IJsonData<>).Name || DerivesFromJsonData(type.BaseType));

    private static byte[] Damaged(string file, string damage)
    {
        if (damage == Garbage)
        {
            // The fixed seed gives the same 5000 bytes on each run, so a failure can be repeated.
            byte[] noise = new byte[5000];
            new Random(1).NextBytes(noise);
            return noise;
        }

        // These keep the file's own members, and spoil what is in them.
        if (damage is NullMembers or NullElements or EmptyElements && Json.Parse(File.ReadAllText(file)) is JsonObject sound)
        {
            string Hollowed(JsonNode? member) =>
                damage == NullMembers ? "null" : member is JsonArray ? damage : member?.ToJsonString() ?? "null";
            // From {"a":[1],"b":2}, "null members" makes {"a":null,"b":null}, while "[null]" makes
            // {"a":[null],"b":2}.
            damage = "{" + string.Join(',', sound.Select(member => $"\"{member.Key}\":{Hollowed(member.Value)}")) + "}";
        }

        // Other damages are written as they stand, and so are these three when the file holds no
        // JSON object.
        return Encoding.UTF8.GetBytes(damage);
    }
}
