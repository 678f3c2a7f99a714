/*
 * Each section of the server's starter profile, and the record of each seeded player, is read into
 * the game's own type and written out again, and the result must equal what was served. A member
 * that the game does not know is lost on the way and one that it adds appears, so either shows up
 * as a difference.
 */
using System.Text.Json.Nodes;
using Brakk.Game;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>Game and server share no record types, so a member spelt differently would silently read as its default.</summary>
public sealed class ServerRecordTests
{
    [Fact]
    public void TheGameReadsAndWritesBackWhatTheServerMakes()
    {
        Dictionary<string, JsonObject> profile = StarterProfile.Sections();
        AssertRoundTrip<PlayerInfoParam>(profile[SectionNames.PlayerInfo]);
        AssertRoundTrip<ChestDataParam>(profile[SectionNames.Chests]);
        AssertRoundTrip<BrakkPoolParam>(profile[SectionNames.Pool]);
        AssertRoundTrip<BrakkConfigureParam>(profile[SectionNames.Ship1]);
        AssertRoundTrip<BrakkConfigureParam>(profile[SectionNames.Ship2]);
        AssertRoundTrip<SignInParam>(profile[SectionNames.SignIn]);
        AssertRoundTrip<SkillParam>(profile[SectionNames.Skills]);
        AssertRoundTrip<MissionParam>(profile[SectionNames.Missions]);
        AssertRoundTrip<GuideDataParam>(profile[SectionNames.Guide]);
        AssertRoundTrip<ShopGiftJsonDataParam>(profile[SectionNames.ShopGifts]);
        AssertRoundTrip<LeagueGameDataParam>(profile[SectionNames.League]);

        // The clock stands still at a given moment, so a record that depends on the time comes out
        // the same in every run.
        Assert.All(SeededPlayers.All, player =>
            AssertRoundTrip<PlayerServerData>(JsonNode.Parse(player.RecordText(new ManualClock(new DateTimeOffset(2026, 3, 2, 9, 30, 0, TimeSpan.Zero))))!));
    }

    private static void AssertRoundTrip<T>(JsonNode served)
    {
        string written = Json.Write(Json.Read<T>(served));
        // The served node is written and parsed again so that both sides come from text; numbers
        // built in memory could otherwise be compared by their .NET type.
        JsonNode? expected = JsonNode.Parse(served.ToJsonString());
        Assert.True(JsonNode.DeepEquals(expected, JsonNode.Parse(written)), $"{served} became {written}");
    }
}
