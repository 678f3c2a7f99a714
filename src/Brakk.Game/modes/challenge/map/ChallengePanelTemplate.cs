/*
 * Builds the object tree of the island map's panel. The sea, the clouds and later the islands lie
 * in a sideways scrolling container, while the back picture, border, title, back button and header
 * are outside it and stay still. Build makes the panel first, because its container and its
 * BackOnClick handler are needed to put the tree together.
 */
namespace Brakk.Game;

internal static class ChallengePanelTemplate
{
    private const float BarY = 322;

    [Template("UI/Panel/" + nameof(ChallengePanel))]
    private static SceneObject Build()
    {
        // Made into an array at once: the labels go both into the cloud groups and into
        // cloudSigns. A lazy query would make new labels each time it was read, and cloudSigns
        // would not be the ones on the map. The index in either list is the region.
        Label[] signs = [.. Enumerable.Range(0, SeaChart.Regions).Select(_ => Kit.Label(24, 200))];
        var panel = new ChallengePanel
        {
            scrollArea = Kit.List(ScrollAxis.XAxis, Screen.Width, Screen.Height),
            fastMoveCloud = SeaChart.HighClouds(),
            infoArea = Header(),
            clouds = [.. signs.Select(SeaChart.CloudGroup)],
            cloudSigns = signs,
        };
        panel.scrollArea.ContentLength = SeaChart.Length;

        // The islands join the content last, so whatever covers them is raised.
        panel.container.Holding(SeaChart.Waters(), Group("Clouds", panel.clouds).Raised(1));
        return Kit.Panel(
            panel,
            Kit.Picture("chart_sea", Screen.Width, Screen.Height),
            panel.scrollArea,
            Group(
                "Front",
                panel.fastMoveCloud,
                Kit.Picture("chart_border", Screen.Width, Screen.Height),
                Kit.BackButton(panel.BackOnClick),
                Kit.Ribbon(Kit.Text("Chal_Title", 32), 360).At(-335, BarY - 8),
                panel.infoArea.At(0, BarY)).Raised(2));
    }

    private static ChallengeInfoArea Header()
    {
        // Kept as sprites because Kit.Counter takes the sprite, while the area stores its owning
        // object.
        Sprite gold = Kit.Icon("icon_gold", 50);
        Sprite gem = Kit.Icon("icon_gem", 50);
        var area = new ChallengeInfoArea
        {
            goldText = Kit.Label(26),
            gemText = Kit.Label(26),
            goldIcon = gold.Owner,
            gemIcon = gem.Owner,
            strengthText = Kit.Label(28),
            strengthTimeText = Kit.Label(20, 70).Tinted(Theme.Sky),
        };
        return area.Holding(
            Kit.Picture("plate_pill", 220, 46).At(80, 0),
            Kit.Icon("icon_strength", 56).At(-22, 0),
            area.strengthTimeText.At(46, 0),
            area.strengthText.Right().At(132, 0),
            Kit.Label(20, text: $"/{PlayerInfoParam.MaxStrength}").Left().Tinted(Theme.Sky).At(135, -2),
            Kit.Counter(gold, area.goldText, 190).At(325, 0),
            Kit.Counter(gem, area.gemText, 160).At(535, 0));
    }
}
