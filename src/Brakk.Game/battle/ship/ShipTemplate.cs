namespace Brakk.Game;

public static class ShipTemplate
{
    /// <summary>
    /// One side's ship, inactive until it has a hull. Its <see cref="BrakkShip.posFollower"/> goes beside it in the scene.
    /// </summary>
    public static BrakkShip Build(bool isEnemy)
    {
        string name = isEnemy ? "EnemyShip" : "PlayerShip";
        var body = new Body { GravityScale = 0, IsSimulated = false };
        var ship = new BrakkShip { isEnemy = isEnemy, rb2d = body, posFollower = Group(name + "Follower") };
        ship.shipWeather = new ShipWeather { ship = ship };
        return ship.With(body, new Buoyancy(body))
            .Holding(ship.shipWeather)
            .Named(name)
            .Scaled(isEnemy ? -1 : 1, 1)
            .OnLayer(isEnemy ? Layer.EnemyBrakkObj : Layer.BrakkObj)
            .Hidden();
    }
}
