using System.Text.Json.Nodes;
using Brakk.Server;

namespace Brakk.Harness;

/// <summary>What must hold of the player's belongings, whatever the player does.</summary>
internal static class ProfileChecks
{
    /// <summary>Fails on a part that is in two places, in the profile or in the workshop.</summary>
    public static void EachPartIsInOnePlace()
    {
        PlayerDataParam profile = PlayerData.Instance.playerData;
        if (profile.BrakkPool is null)
            return;

        FailOnTwice("the profile", Pooled(profile), Mounted(profile));
        if (BrakkPoolArea.Instance is not { } rows || ConfigureArea.Instance is not { } slipway)
            return;

        IEnumerable<BrakkObj> mounted = slipway.hulls.OfType<BrakkHull>()
            .SelectMany(hull => hull.GetAllConfigureBrakkObj().Union([hull]));
        FailOnTwice("the workshop", [.. rows.hullList, .. rows.weaponList, .. rows.itemList], mounted);
    }

    public static void NoPurseIsOverdrawn()
    {
        if (PlayerData.Instance.playerData.PlayerInfo is { } info and ({ Gold: < 0 } or { Gem: < 0 } or { Part: < 0 }))
            throw new HarnessException($"A purse is overdrawn: {info.Gold} gold, {info.Gem} gems, {info.Part} parts");
    }

    /// <summary>Quits in good order and starts again; fails if the server then holds anything but what the game held.</summary>
    public static void RestartAndCompare(TestGame game)
    {
        PlayerData player = PlayerData.Instance;
        Dictionary<string, JsonObject> held = [];
        game.Restart(between: () => held = StoredProfiles.SectionsOf(player.playerData));

        // The tutorial is no part of the whole save.
        held.Remove(SectionNames.Guide);
        foreach ((string name, JsonObject section) in held)
        {
            JsonObject stored = game.Server.Controls.ReadSection(player.userIdInServer, name);

            // The game takes its name only with the server's reply, which the quit may not have waited for.
            if (name == SectionNames.PlayerInfo && $"{section["nickName"]}" == "")
                section["nickName"] = stored["nickName"]?.DeepClone();
            if (!JsonNode.DeepEquals(section, stored))
            {
                throw new HarnessException(
                    $"After a clean quit the section {name} differs.\n"
                    + $"Game:   {section.ToJsonString()}\nServer: {stored.ToJsonString()}");
            }
        }
    }

    public static BrakkObjParam[] Pooled(PlayerDataParam profile) =>
        [.. profile.BrakkPool.Hull ?? [], .. profile.BrakkPool.Weapon ?? [], .. profile.BrakkPool.Item ?? []];

    public static BrakkObjParam[] Mounted(PlayerDataParam profile) =>
        [.. PartsOf(profile.BrakkConfigure1), .. PartsOf(profile.BrakkConfigure2), .. PartsOf(profile.BrakkConfigure3)];

    private static IEnumerable<BrakkObjParam> PartsOf(BrakkConfigureParam ship) =>
        new[] { ship.Hull }.OfType<BrakkObjParam>().Concat(ship.Weapon ?? []).Concat(ship.Item ?? []);

    private static void FailOnTwice<T>(string where, T[] pooled, IEnumerable<T> mounted) where T : class
    {
        HashSet<T> seen = [];
        if (pooled.Concat(mounted).FirstOrDefault(part => !seen.Add(part)) is not { } twice)
            return;

        string fault = pooled.Count(part => part == twice) switch
        {
            0 => "mounted twice",
            1 => "both pooled and mounted",
            _ => "pooled twice",
        };
        throw new HarnessException($"In {where}, a part is {fault}: {twice}");
    }
}
