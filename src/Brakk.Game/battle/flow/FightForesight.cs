using Brakk.Content;

namespace Brakk.Game;

/// <summary>
/// While the versus card stands, has the pictures of the coming fight drawn, so that the fight does not stop to draw
/// them: the arena, the ships, the navy and its notice, and every effect and projectile, at each size that they can be
/// shown at.
/// </summary>
internal static class FightForesight
{
    /// <summary>Call it once the ships stand where the fight starts.</summary>
    public static void Expect(GameControl battle, Camera camera, SceneObject navyNotice)
    {
        SceneObject[] drafts =
        [
            .. battle.Owner.World.Outside.Templates.Paths.Where(path => path.StartsWith(BrakkPSManager.Folder, StringComparison.Ordinal))
                .Concat(ProjectileShape.All.Keys.Select(name => ProjectileTemplate.Folder + name))
                .Select(Templates.Build).OfType<SceneObject>(),
        ];

        // Effects stand in the open or on a ship's part, and take its size.
        float shipScale = Math.Abs(battle.playerShip.Owner.Scale.Y);

        // A zoom between these two never shows a picture at a size that neither of them does.
        foreach (float zoom in (float[])[CameraControl.NavyZoom, CameraControl.RamZoom])
        {
            foreach (SceneObject root in Scenes.Roots)
                Foresight.Expect(root, zoom, camera.Layers);
            foreach (SceneObject draft in drafts)
            {
                Foresight.Expect(draft, zoom, camera.Layers);
                Foresight.Expect(draft, zoom * shipScale, camera.Layers);
            }
        }

        // The notice swells from nothing, through every size below its largest.
        for (float scale = GameMainUIPanelTemplate.NoticeScale; scale > 0.1f; scale /= 2)
            Foresight.Expect(navyNotice, scale, LayerMask.All);
    }
}
