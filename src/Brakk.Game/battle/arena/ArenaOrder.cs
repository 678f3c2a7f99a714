namespace Brakk.Game;

/// <summary>
/// The sorting orders of the battle scene. The ships' parts lie from 100 to 170, the dimmer of a dialog at 299.
/// </summary>
public static class ArenaOrder
{
    public const int Scenery = 0;
    public const int BehindShips = 80;
    public const int Trails = 172;
    public const int Projectiles = 175;
    public const int Navy = 178;
    public const int FrontWaves = 180;
    public const int Effects = 190;
    public const int Weather = 200;
    public const int Hud = 220;
}
