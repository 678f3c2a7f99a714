namespace Brakk.Game;

internal static class GameSceneTemplate
{
    /// <summary>Far wider and deeper than any shot can fly.</summary>
    private const float SeaWidth = 40000, SeaDepth = 1000;

    [Template(Scenes.Folder + nameof(SceneType.GameScene))]
    private static SceneObject Build()
    {
        BrakkShip player = ShipTemplate.Build(isEnemy: false), enemy = ShipTemplate.Build(isEnemy: true);
        var camera = new Camera { Layers = ~Layer.Screens };
        return Group("Battle",
            BrakkPSManager.Build(),
            new ObjectPool(BulletManager.PoolName, ProjectileTemplate.Folder).Named("Bullets").With(new BulletManager()),
            new CameraControl { m_camera = camera, playerShip = player.Owner, enemyShip = enemy.Owner }.Holding(camera),
            Environment(),
            new BoxCollider(SeaWidth, SeaDepth).Named("Sea").Tagged(BattleTag.Sea).At(0, Seascape.SeaLevel - SeaDepth / 2),
            MonsterTemplates.Leviathan(),
            LimitAreaTemplate.Build(),
            new GameControl { playerShip = player, enemyShip = enemy }.Holding(player, player.posFollower, enemy, enemy.posFollower),
            new GameSceneUIControl());
    }

    private static EnvironmentManager Environment()
    {
        var manager = new EnvironmentManager
        {
            backdrop = Kit.Picture("arena_backdrop", 2 * Seascape.HalfWidth, Screen.Height).At(0, Seascape.SkyTop - 2),
            bgParent = new SceneObject("Background"),
            cameraColor = EnvironmentBGTemplates.SkyColours(),
        };
        return manager.Holding(manager.backdrop, manager.bgParent).Ordered(ArenaOrder.Scenery);
    }
}
