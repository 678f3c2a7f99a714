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
    ];

    /// <summary>What else a player must have reached to meet it.</summary>
    public Action<PlayerDataParam>? Standing { get; init; }

    public bool IsDone(GuideDataParam progress) => (bool)typeof(GuideDataParam).GetField(Flag)!.GetValue(progress)!;

    /// <summary>A game in the lobby, whose player has had every tutorial but this one.</summary>
    public TestGame Boot(TestOptions? options = null) =>
        TestGame.InLobby(options, Standing + (profile => typeof(GuideDataParam).GetField(Flag)!.SetValue(profile.GuideData, false)));

    public void Open(TestGame game)
    {
        if (Opener != null)
            game.Tap(Opener);
        game.Run(1);
    }
}
