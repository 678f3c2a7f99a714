using System.Reflection;

namespace Brakk.Harness;

/// <summary>A tutorial that starts when its screen is first opened.</summary>
/// <param name="Flag">The field of <see cref="GuideDataParam"/> that says it is done.</param>
/// <param name="Opener">The button of the lobby that leads to it; null when it starts by itself.</param>
public sealed record Lesson(string Flag, string? Opener, params int[] Steps)
{
    public static IReadOnlyList<Lesson> All { get; } =
    [
        new(nameof(GuideDataParam.skillPanelGuide), nameof(FrameTabItemArea.TabCrewOnClick), 801),
        new(nameof(GuideDataParam.shopGiftGuide), nameof(FrameTabItemArea.TabShopOnClick), 901),
        new(nameof(GuideDataParam.wantedGameGuide), nameof(MainPanel.WantedGameOnClick), 701),
        new(nameof(GuideDataParam.challengeGameEnterGuide), null, 1001, 1002, 1003) { Standing = Profiles.Veteran },
        new(nameof(GuideDataParam.challengeGameTipsGuide), nameof(MainPanel.ChallengeGameOnClick), 1011)
        {
            Standing = Profiles.Veteran,
            Arrange = game => game.Occupy(1, RewardType.Gold, 21, 6),
        },
        new(nameof(GuideDataParam.leagueGameTipsGuide), nameof(MainPanel.WantedGameOnClick), 1101)
        {
            Standing = Profiles.Veteran + (profile => profile.LeagueGameData.maxScoreLevel = 1),
        },
    ];

    /// <summary>What else a player must have reached to meet it.</summary>
    public Action<PlayerDataParam>? Standing { get; init; }

    /// <summary>What the game must hold before the screen opens; the sea chart's tips speak of the player's own islands.</summary>
    public Action<TestGame>? Arrange { get; init; }

    private FieldInfo Field => typeof(GuideDataParam).GetField(Flag)!;

    public bool IsDone(GuideDataParam progress) => (bool)Field.GetValue(progress)!;

    /// <summary>A game in the lobby, whose player has had every tutorial but this one.</summary>
    public TestGame Boot(TestOptions? options = null) =>
        TestGame.InLobby(options, Standing + (profile => Field.SetValue(profile.GuideData, false)));

    public void Open(TestGame game)
    {
        Arrange?.Invoke(game);
        if (Opener != null)
            game.Tap(Opener);
        game.Run(1);
    }
}
