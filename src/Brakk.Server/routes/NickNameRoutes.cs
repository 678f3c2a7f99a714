namespace Brakk.Server;

internal sealed class NickNameRoutes(ServerWorld world)
{
    private const string Handler = "logic.playerDataHandler.";

    public void AddTo(Router router)
    {
        router.Add(Handler + "getIsExistNickNack", request =>
            new JsonObject { ["exist"] = world.Players.IsNickNameTaken(request.Text("nickName"), request.AccountId) });
        router.Add(Handler + "checkSensitiveWorld", request =>
            new JsonObject { ["isSensitive"] = NickNameRules.IsBlocked(request.Text("nickName")) });
        router.AddCommand(Handler + "setUserNickName", SetNickName);
    }

    private void SetNickName(Request request)
    {
        string name = request.Text("nickName");
        world.Players.CheckNickName(name, request.AccountId);
        JsonObject info = world.Profiles.Read(request.AccountId, SectionNames.PlayerInfo);
        info["nickName"] = name;
        world.Profiles.Write(request.AccountId, SectionNames.PlayerInfo, info);
    }
}
