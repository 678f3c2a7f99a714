/*
 * Assembles the battle scene: both ships, camera, sea, scenery, bullet pool and controllers. Build
 * creates the ships and the camera first, because the controllers need references to the same
 * instances that are placed in the tree.
 */
namespace Brakk.Game;

internal static class GameSceneTemplate
{
    /// <summary>Far wider and deeper than any shot can fly.</summary>
    private const float SeaWidth = 40000, SeaDepth = 1000;

    [Template(Scenes.Folder + nameof(SceneType.GameScene))]
    private static SceneObject Build()
    {
        BrakkShip player = ShipTemplate.Build(isEnemy: false), enemy = ShipTemplate.Build(isEnemy: true);
        player.Holding(Foam());
        enemy.Holding(Foam());
        // Draws every layer except the screens.
        var camera = new Camera { Layers = ~Layer.Screens };
        // CameraControl and GameControl get the same two ships, and GameControl also holds them
        // and their followers. The sea's centre lies half its depth, 500 units, below SeaLevel,
        // which puts its upper edge at the waterline.
        return Group("Battle",
            BrakkPSManager.Build(),
            new ObjectPool(BulletManager.PoolName, ProjectileTemplate.Folder).Named("Bullets").With(new BulletManager()),
            new CameraControl { m_camera = camera, playerShip = player.Owner, enemyShip = enemy.Owner }.Holding(camera),
            Environment(),
            new BoxCollider(SeaWidth, SeaDepth).Named("Sea").Tagged(BattleTag.Sea).At(0, Seascape.SeaLevel - SeaDepth / 2),
            MonsterTemplates.Leviathan(),
            LimitAreaTemplate.Build(),
            new GameControl { playerShip = player, enemyShip = enemy }
                .Holding(player, player.posFollower, enemy, enemy.posFollower),
            new GameSceneUIControl());
    }

    /// <summary>Churns along a ship's waterline, and is left behind as its wake.</summary>
    private static Particles Foam() => new Particles("fx_foam")
    {
        Rate = 16,
        Area = new Vector2(270, 8),
        Life = (0.5f, 0.9f),
        Scale = (0.25f, 0.4f),
        Growth = 1.6f,
        FadeIn = 0.15f,
        StayBehind = true,
    }.At(0, -116).Ordered(ArenaOrder.Trails);

    private static EnvironmentManager Environment()
    {
        var manager = new EnvironmentManager
        {
            backdrop = Kit.Picture("arena_backdrop", 2 * Seascape.HalfWidth, Screen.Height).At(0, Seascape.SkyTop - 2),
            bgParent = new SceneObject("Background"),
            cameraColor = EnvironmentBGTemplates.SkyColours(),
        };
        // The properties only give the manager its references; Holding is what puts the backdrop
        // and the background parent into the scene.
        return manager.Holding(manager.backdrop, manager.bgParent).Ordered(ArenaOrder.Scenery);
    }
}
