/*
 * Builds projectiles from their shapes: Build picks the class by the shape's kind, and
 * MountedRocket makes the rocket that sits on a launcher. Both go through Projectile, which adds
 * the body, the round collider, the tag and the picture. What flies from the pool also gets the
 * draw order of projectiles here, whereas a rocket gets it only when it is shot.
 */
using Brakk.Content;

namespace Brakk.Game;

public static class ProjectileTemplate
{
    public const string Folder = "Bullet/";

    /// <summary>With this mass, the one step's push of a launch gives as many units a second as it is strong.</summary>
    private const float Mass = Time.PhysicsStep;

    /// <summary>Light enough to stay in the air until it starts homing, however it is aimed.</summary>
    private const float RocketGravity = 0.25f;

    /// <summary>
    /// Gives null for a name without a shape or with a kind not listed. The bomb's arm must stand
    /// before the general one for its class, or the bomb would turn nose first like a shell.
    /// </summary>
    [Template(Folder)]
    public static INode? Build(string name) => ProjectileShape.All.GetValueOrDefault(name)?.Kind switch
    {
        nameof(FireBullet) when name == RadioItem.Bomb => Unturned(new FireBullet(), name),
        nameof(FireBullet) => Shell(new FireBullet(), name),
        nameof(FrozenBullet) => Shell(new FrozenBullet(), name),
        nameof(PoisonBullet) => Shell(new PoisonBullet(), name),
        nameof(MagmaBullet) => Shell(new MagmaBullet(), name),
        nameof(RailBullet) => Shell(new RailBullet(), name, gravity: 0),
        nameof(MineBullet) => Unturned(new MineBullet(), name).Tagged(BattleTag.Mine),
        nameof(ShootBullet) => Keg(name),
        _ => null,
    };

    /// <summary>
    /// The body stays out of the simulation, so that the rocket neither falls nor drifts off its
    /// launcher; Shoot switches it on.
    /// </summary>
    public static RocketBullet MountedRocket(ShapePiece piece)
    {
        var rocket = new RocketBullet { sprite = new Sprite(piece.Sprite) };
        Projectile(rocket, piece.Sprite, rocket.sprite, RocketGravity).rb2d.IsSimulated = false;
        return rocket.At(piece.At).Raised(1);
    }

    private static BulletBase Shell(BulletBase shell, string name, float gravity = 1) =>
        Unturned(shell, name, gravity).With(new NoseFirst(shell));

    private static BulletBase Unturned(BulletBase shell, string name, float gravity = 1) =>
        Projectile(shell, name, new Sprite(name), gravity).Ordered(ArenaOrder.Projectiles);

    /// <summary>
    /// Only the picture's object is handed over for the tumbling, so the body and its collider do
    /// not spin.
    /// </summary>
    private static BulletBase Keg(string name)
    {
        var keg = new Sprite(name);
        return Projectile(new ShootBullet { rotateObj = keg.Owner }, name, keg).Ordered(ArenaOrder.Projectiles);
    }

    private static BulletBase Projectile(BulletBase bullet, string name, Sprite picture, float gravity = 1)
    {
        bullet.rb2d = new Body { Mass = Mass, GravityScale = gravity };
        return bullet.With(bullet.rb2d, new CircleCollider(ProjectileShape.Named(name).Radius))
            .Tagged(BattleTag.Projectile)
            .Holding(picture);
    }
}
