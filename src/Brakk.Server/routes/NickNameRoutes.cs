namespace Brakk.Server;

/// <summary>The nickname routes. Each reads and folds the name before its turn, so that a long name costs the world nothing.</summary>
internal sealed class NickNameRoutes(ServerWorld world)
{
    private const string Handler = "logic.playerDataHandler.";

    public void AddTo(Router router)
    {
        router.AddRead(Handler + "getIsExistNickNack", request =>
        {
            FoldedName folded = NameFolding.Folded(Fitting(request));
            return () => new JsonObject { ["exist"] = world.Players.IsNickNameTaken(folded, request.AccountId) };
        });
        router.AddRead(Handler + "checkSensitiveWorld", request =>
        {
            bool isSensitive = request.Text("nickName", NickNameRules.MaxLength) is not { } name || IsRefused(name);
            return () => new JsonObject { ["isSensitive"] = isSensitive };
        });
        router.AddReadCommand(Handler + "setUserNickName", SetNickName);
    }

    /// <summary>A name that the server would refuse is one that the game may not confirm, whatever its entry let through.</summary>
    private static bool IsRefused(string name) => !NickNameRules.IsWellFormed(name) || NickNameRules.IsBlocked(name);

    /// <summary>The name asked about, of a length that the game's entry lets through.</summary>
    private static string Fitting(Request request) =>
        request.Text("nickName", NickNameRules.MaxLength) is { Length: > 0 } name ? name : throw RefusalException.Malformed("nickName");

    private Action SetNickName(Request request)
    {
        if (request.Text("nickName", NickNameRules.MaxLength) is not { } name || IsRefused(name))
            throw RefusalException.Malformed("nickName");
        FoldedName folded = NameFolding.Folded(name);
        return () =>
        {
            world.Players.CheckNickNameFree(folded, request.AccountId);
            JsonObject info = world.Profiles.Read(request.AccountId, SectionNames.PlayerInfo);
            info["nickName"] = name;
            world.Profiles.Write(request.AccountId, SectionNames.PlayerInfo, info);
        };
    }
}
