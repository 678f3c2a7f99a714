/*
 * Photographs duels in which both ships carry the same parts, then one fight between two seeded
 * players. Take goes through the Fights table, with a new duel for each row, and snaps at the
 * moments listed there. TakeWholeFight has no such list and takes a picture after each second
 * until the fight is over.
 */
using Brakk.Server;

namespace Brakk.Dev;

/// <summary>Every weapon and item at work on both ships at once, at the moments that show it best.</summary>
internal sealed class WeaponShots : IShots
{
    private const int Galleon = 130101, Ironclad = 130201;

    /// <summary>
    /// Seconds count from the start of the duel and must rise within a row, because the game only
    /// runs forward.
    /// </summary>
    private static readonly (string Name, int[] Parts, float[] Seconds)[] Fights =
    [
        ("Cannon", [210101], [1.5f, 2.1f, 2.95f]),
        ("Launcher", [210201], [2.1f, 2.9f, 4.7f]),
        ("Anchor", [210301], [1, 2.6f, 3.4f]),
        ("Flamer", [210401], [1, 2.5f, 5]),
        ("Scatter", [210501], [1.7f, 2.05f, 3.6f]),
        ("Poison", [220601], [1.6f, 3.6f, 5.3f]),
        ("Frost", [220701], [1.9f, 2.7f, 3.5f]),
        ("Bombard", [220801], [1.8f, 2.3f, 4.4f]),
        ("MineThrower", [220901], [1.3f, 2.1f, 2.5f]),
        ("Rail", [230501], [1.5f, 1.95f, 4.7f]),
        ("Magma", [230901], [1.8f, 4.3f, 5]),
        ("CargoAndMine", [310201, 310101], [1.7f, 2.45f, 2.7f]),
        ("Propeller", [310301], [1.1f, 1.7f, 2.9f]),
        ("Spring", [310401], [3.1f, 3.35f, 3.6f]),
        ("Snail", [320501], [1.9f, 2.5f, 3.6f]),
        ("Bow", [320601], [0.9f, 1.6f, 2.2f]),
        ("Octopus", [330701], [4.2f, 5, 6.7f]),
        ("Radio", [330801], [2.8f, 4, 4.7f]),
    ];

    public void Take(Studio studio)
    {
        foreach ((string name, int[] parts, float[] moments) in Fights)
        {
            // Shells aimed alike would burst against each other in the middle.
            using var duel = new Duel(Armed(Galleon, parts, 22), [Armed(Ironclad, parts, 8)], options: studio.Options).Start();
            // Taken after Start, so that the moments are measured from the running duel and not
            // from the clock's zero.
            double start = Time.Now;
            foreach ((int index, float seconds) in moments.Index())
            {
                // For Cannon the second picture, WeaponCannon2, comes 0.6 seconds after the first,
                // at 2.1 and not at 1.5 + 2.1.
                duel.Game.RunUntil(() => Time.Now >= start + seconds);
                studio.Snap(duel.Game, $"Weapon{name}{index + 1}");
            }
        }

        TakeWholeFight(studio);
    }

    private static void TakeWholeFight(Studio studio)
    {
        // Needs at least two seeded players of league level 14; the first two found fight each
        // other.
        PlayerServerData[] rivals = [.. SeededPlayers.All.Where(each => each.LeagueLevel == 14).Select(SeededFight.RecordOf)];
        using var duel = new Duel(rivals[0], [rivals[1]], options: studio.Options).Start();
        for (int second = 1; duel.Control.IsFighting; second++)
        {
            duel.Game.Run(1);
            // Two digits keep the files in order, with 09 before 10.
            studio.Snap(duel.Game, $"WeaponsTogether{second:00}");
        }
    }

    /// <summary>
    /// Builds a new ship and turns all its weapons to the one angle, so the caller can give each
    /// side its own.
    /// </summary>
    private static PlayerServerData Armed(int hull, int[] parts, int angle)
    {
        PlayerServerData player = Duel.Ship(hull, parts);
        player.BrakkConfigure.Weapon!.ForEach(weapon => weapon.objRotate = angle);
        return player;
    }
}
