using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brakk.Game;

// A server run apart may weigh ships by other tables than the game's. It then stores the heaviest parts of a ship that is too
// heavy by its own in the pool, and stores the rest of the profile; the game keeps the ship as the player fitted it, and sends it
// whole until the two weigh alike.
public sealed partial class PlayerDataNetClient
{
    private const string LightenedMember = "lightenedShips";

    /// <summary>The ships, by number from 1, that the server last stored lighter than the game holds them.</summary>
    private int[] lightenedShips = [];

    /// <summary>Takes note of the ships that a stored whole save names, and tells the player of any that is newly named.</summary>
    private void HearLightened(JsonObject reply)
    {
        int[] named = reply[LightenedMember] is JsonArray ships
            ? [.. ships.Select(ship => ship?.GetValueKind() == JsonValueKind.Number ? ship.GetValue<int>() : 0)
                .Where(ship => ship > 0)]
            : [];
        int[] fresh = [.. named.Except(lightenedShips)];
        lightenedShips = named;

        // The server's pool and ships are not the game's, so neither may be sent alone.
        serverMayLackParts |= named.Length > 0;
        if (fresh.Length > 0)
        {
            var texts = LocalizationData.Instance;
            WantedMapDesPanel.Tell(
                texts.GetText("Workshop_LightenedTitle"), PartTexts.Format("Workshop_LightenedText", string.Join(", ", fresh)));
        }
    }

    /// <summary>
    /// A refused pool or ship, as a server that weighs by other tables refuses one, leaves the server without parts that the game
    /// holds, since the other section may have been stored: the whole profile goes at once, and holds them all.
    /// </summary>
    private void StoreWholeAfterRefusal()
    {
        NoteLostParts();
        SaveAllPlayerDataToNet();
    }

    /// <summary>
    /// While the server holds ships lighter than the game does, a profile that it sends has the game's pool and ships put back,
    /// since it differs from them only by what the server took off.
    /// </summary>
    /// <returns>Whether they were put back, so that the profile must be stored again.</returns>
    private bool KeepOwnFitting(PlayerDataParam loaded)
    {
        if (lightenedShips.Length == 0 || !ProfileSections.AreHeld(Profile))
            return false;
        (loaded.BrakkPool, loaded.BrakkConfigure1, loaded.BrakkConfigure2, loaded.BrakkConfigure3) =
            (Profile.BrakkPool, Profile.BrakkConfigure1, Profile.BrakkConfigure2, Profile.BrakkConfigure3);
        return true;
    }
}
