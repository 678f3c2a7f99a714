/*
 * Photographs the crew tab, the details of a skill and the last bookmark, in one game. The details
 * are closed before the bookmark is tapped.
 */
namespace Brakk.Dev;

internal sealed class SkillShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options);
        game.Tap(nameof(FrameTabItemArea.TabCrewOnClick));
        game.Run(1);
        studio.Snap(game, nameof(PanelType.SkillPanel));
        game.Tap(nameof(SkillItem.DetailOnClick));
        game.Run(1);
        studio.Snap(game, nameof(PanelType.SkillDescPanel));
        game.Tap(nameof(SkillDescPanel.CloseOnClick));
        game.Tap(SkillPanel.Instance!.bookmarks[^1]);
        game.Run(1);
        studio.Snap(game, "SkillLocked");
    }
}
