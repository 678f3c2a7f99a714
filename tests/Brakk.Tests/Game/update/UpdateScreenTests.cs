/*
 * Checks the text and bar of the update's progress panel for single steps, without running an
 * update.
 */
using Brakk.Engine;
using Brakk.Game;
using Brakk.Harness;

namespace Brakk.Tests;

public sealed class UpdateScreenTests
{
    /// <summary>
    /// Of 8 halves the bar shows 2 × step, plus one when unpacking. Unpacking package 4 would give
    /// 9/8 and stops at 1.
    /// </summary>
    [Theory]
    [InlineData(1, true, "Downloading package 1…", 2 / 8f)]
    [InlineData(1, false, "Unpacking package 1…", 3 / 8f)]
    [InlineData(2, true, "Downloading package 2…", 4 / 8f)]
    [InlineData(4, false, "Unpacking package 4…", 1f)]
    public void EachOfFourBundlesMovesTheBarTwice(int step, bool isDownload, string text, float progress)
    {
        using var game = TestGame.Bare();
        ResourcesManager.Instance.LoadUIPanel(nameof(ResourcesUpdatePanel));
        ResourcesUpdatePanel panel = Current<ResourcesUpdatePanel>.Required;

        panel.SetProgress(step, 4, isDownload);

        Assert.True(game.Shows(text));
        Assert.Equal(progress, panel.progressBar.Value);
    }
}
