/*
 * Takes two pictures of a veteran's captain panel: once open, and after a tap 41 units to the left
 * of the origin of infoPartBtn.
 */
namespace Brakk.Dev;

internal sealed class CaptainShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options, profile => profile.PlayerInfo.QuickGameWinCount = 22);
        game.Lobby.Show(PanelType.CaptainPanel);
        game.Run(1);
        studio.Snap(game, nameof(PanelType.CaptainPanel));
        game.Tap(CaptainPanel.Instance!.infoPartBtn.ToWorld(new Vector2(-41, 0)));
        game.Run(1);
        studio.Snap(game, "CaptainStatistics");
    }
}
