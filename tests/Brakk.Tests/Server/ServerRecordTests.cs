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
        AssertRoundTrip<PlayerInfoParam>(profile[ProfileSections.PlayerInfo]);
        AssertRoundTrip<ChestDataParam>(profile[ProfileSections.Chests]);
        AssertRoundTrip<BrakkPoolParam>(profile[ProfileSections.Pool]);
        AssertRoundTrip<BrakkConfigureParam>(profile[ProfileSections.Ship1]);
        AssertRoundTrip<BrakkConfigureParam>(profile[ProfileSections.Ship2]);
        AssertRoundTrip<SignInParam>(profile[ProfileSections.SignIn]);
        AssertRoundTrip<SkillParam>(profile[ProfileSections.Skills]);
        AssertRoundTrip<MissionParam>(profile[ProfileSections.Missions]);
        AssertRoundTrip<GuideDataParam>(profile[ProfileSections.Guide]);
        AssertRoundTrip<ShopGiftJsonDataParam>(profile[ProfileSections.ShopGifts]);
        AssertRoundTrip<LeagueGameDataParam>(profile[ProfileSections.League]);

        Assert.All(SeededPlayers.All, player =>
            AssertRoundTrip<PlayerServerData>(JsonNode.Parse(player.RecordText(TimeProvider.System))!));
    }

    private static void AssertRoundTrip<T>(JsonNode served)
    {
        string written = Json.Write(Json.Read<T>(served));
        JsonNode? expected = JsonNode.Parse(served.ToJsonString());
        Assert.True(JsonNode.DeepEquals(expected, JsonNode.Parse(written)), $"{served} became {written}");
    }
}
