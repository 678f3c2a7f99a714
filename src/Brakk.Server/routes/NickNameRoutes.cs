namespace Brakk.Server;

internal sealed class NickNameRoutes(ServerWorld world)
{
    private const string Handler = "logic.playerDataHandler.";

    public void AddTo(Router router)
    {
        router.Add(Handler + "getIsExistNickNack", request => new JsonObject { ["exist"] = IsTaken(request) });
        router.Add(Handler + "checkSensitiveWorld", request =>
            new JsonObject { ["isSensitive"] = NickNameRules.IsBlocked(request.Text("nickName")) });
        router.AddCommand(Handler + "setUserNickName", SetNickName);
    }

    private bool IsTaken(Request request)
    {
        string name = request.Text("nickName");
        return world.Players.Everyone().Any(player =>
            player.UserId != request.AccountId && player.NickName.Equals(name, StringComparison.OrdinalIgnoreCase));
    }

    private void SetNickName(Request request)
    {
        string name = request.Text("nickName");
        if (!NickNameRules.IsWellFormed(name) || NickNameRules.IsBlocked(name))
            throw RefusalException.Malformed("nickName");
        if (IsTaken(request))
            throw new RefusalException(ReplyCode.Conflict, "That nickname is taken.");
        JsonObject info = world.Profiles.Read(request.AccountId, SectionNames.PlayerInfo);
        info["nickName"] = name;
        world.Profiles.Write(request.AccountId, SectionNames.PlayerInfo, info);
    }
}
