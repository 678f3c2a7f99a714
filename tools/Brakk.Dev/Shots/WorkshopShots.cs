/*
 * Photographs the ship workshop, from dragging a part to the warnings. Stock first fills the
 * profile with a spread of parts and an empty third ship, on which later pictures rely. Take then
 * works through one game in order, and Show handles the dialogs that open from a button and must
 * be gone before the next step.
 */
namespace Brakk.Dev;

internal sealed class WorkshopShots : IShots
{
    /// <summary>
    /// Screen positions: the pool cell that is dragged from and later tapped, and the spot over the
    /// ship where the part is dropped.
    /// </summary>
    private static readonly Vector2 FirstCell = new(-282, -262), Slipway = new(120, 60);

    public void Take(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options, Stock);
        game.Tap(nameof(FrameTabItemArea.TabConfigOnClick));
        game.Run(1);
        studio.Snap(game, nameof(PanelType.ConfigurePanel));
        Show(game, studio, nameof(BrakkObjDetail.InfoOnClick), PanelType.BrakkItemDesPanel);

        game.Tap(nameof(SelectComponentArea.SelectWeapon));
        game.Run(0.5f);
        game.Hold(FirstCell, Slipway);
        game.Run(0.6f);
        // Taken while the part is still held; LetGo then drops it for the next picture.
        studio.Snap(game, "Dragging");
        game.LetGo();
        game.Run(1.2f);
        studio.Snap(game, "Aiming");

        game.Tap(FirstCell);
        game.Run(1);
        studio.Snap(game, "PoolPart");
        Show(game, studio, nameof(BrakkObjDetail.ToSaleOnClick), PanelType.BrakkItemWarnPanel);

        game.Tap(nameof(SelectComponentArea.SelectItem));
        // Stock left the third ship without parts, which makes this the empty one.
        game.Tap(nameof(ConfigureArea.SelectIndex3OnClick));
        game.Run(1);
        studio.Snap(game, "EmptyShip");
        BrakkObjOverWarnPanel.Instance!.CheckAndShowWarn(12, 284, 130);
        game.Run(1);
        studio.Snap(game, nameof(PanelType.BrakkObjOverWarnPanel));
    }

    private static void Show(TestGame game, Studio studio, string button, PanelType dialog)
    {
        game.Tap(button);
        game.Run(1);
        studio.Snap(game, dialog.ToString());
        game.Lobby.Hide(dialog);
        game.Run(0.6f);
    }

    private static void Stock(PlayerDataParam profile)
    {
        // Keeps one id in step, starting with the first, and numbers the kept ones 1, 2, 3, 4, 1
        // and so on. With step 3, ids 0, 3, 6, 9 and 12 get 1, 2, 3, 4 and 1.
        static List<BrakkObjParam> Some(List<string> ids, int step) =>
            [.. ids.Where((_, i) => i % step == 0).Select((id, i) => new BrakkObjParam(int.Parse(id), 1 + i % 4))];

        profile.BrakkPool.Hull = Some(HullData.Instance.GetAllIdList(), 6);
        profile.BrakkPool.Weapon = Some(WeaponData.Instance.GetAllIdList(), 3);
        profile.BrakkPool.Item = Some(ItemData.Instance.GetAllIdList(), 5);
        profile.BrakkConfigure3 = new BrakkConfigureParam();
    }
}
