/*
 * Photographs the update panel at step 1 of 2 of a download, loading it by hand into a bare game.
 */
namespace Brakk.Dev;

internal sealed class UpdateShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Bare(studio.Options);
        ResourcesManager.Instance.LoadUIPanel(nameof(ResourcesUpdatePanel));
        Current<ResourcesUpdatePanel>.Required.SetProgress(1, 2, isDownload: true);
        game.Step();
        studio.Snap(game, nameof(ResourcesUpdatePanel));
    }
}
