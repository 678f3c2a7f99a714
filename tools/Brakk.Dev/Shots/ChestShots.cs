/*
 * Photographs the chest slots of the lobby, the opening of a chest and the rewards it shows. Slots
 * goes the player's way through taps on a veteran's chests, while Rewards calls ChestRoll and
 * ComponentRewardPanel directly in a second game.
 */
namespace Brakk.Dev;

internal sealed class ChestShots : IShots
{
    public void Take(Studio studio)
    {
        Slots(studio);
        Rewards(studio);
    }

    private static void Slots(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options);
        studio.Snap(game, nameof(ChestArea));
        foreach ((int slot, string name) in ((int, string)[])[(1, "ChestUnLockPanel"), (2, "ChestUnLockPanel-busy")])
        {
            // The absences add up: 50 minutes before the first panel, 100 before the second.
            game.StayAway(TimeSpan.FromMinutes(50));
            game.Tap(ChestArea.Instance!.boxItemList[slot]);
            game.Run(0.5f);
            studio.Snap(game, name);
            game.Tap(nameof(ChestUnLockPanel.CloseOnClick));
        }

        game.Tap(ChestArea.Instance!.boxItemList[0]);
        // Stops 0.85 s after the tap to catch the chest in motion; the next picture comes at 3.85
        // s.
        game.Run(0.85f);
        studio.Snap(game, "OpenChestPanel-turning");
        game.Run(3);
        studio.Snap(game, nameof(OpenChestPanel));
        game.Tap(nameof(OpenChestPanel.CloseOnClick));
        game.Run(0.6f);
        studio.Snap(game, nameof(RewardPanel));
    }

    private static void Rewards(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options);
        foreach (ChestType type in (ChestType[])[ChestType.Wood, ChestType.Legendary, ChestType.Giant])
        {
            ChestRoll.Open(type, PropertyTool.maxScoreLevel);
            game.RunUntil(() => OpenChestPanel.Instance.continueBtn.Active);
            game.Run(1.5f);
            studio.Snap(game, $"OpenChestPanel-{type}");
            // An active back button means that the strip stands past its start. It is then tapped
            // back until the button goes away, for a second picture; a strip already at its start
            // gets just one.
            if (OpenChestPanel.Instance.strip.Back.Owner.Active)
            {
                while (OpenChestPanel.Instance.strip.Back.Owner.Active)
                {
                    game.Tap(nameof(ColumnStrip.BackOnClick));
                    game.Run(0.4f);
                }

                studio.Snap(game, $"OpenChestPanel-{type}-start");
            }

            // The panel is hidden so that the next type opens it afresh.
            game.Lobby.Hide(PanelType.OpenChestPanel);
        }

        ComponentRewardPanel.ShowCredited([130101, 240101]);
        game.Run(0.7f);
        studio.Snap(game, nameof(ComponentRewardPanel));
        game.Tap(ComponentRewardPanel.Instance.btnTransform);
        game.Run(0.7f);
        studio.Snap(game, "ComponentRewardPanel-weapon");
    }
}
