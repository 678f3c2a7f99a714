namespace Brakk.Server;

internal sealed class NickNameRoutes(ServerWorld world)
{
    private const string Handler = "logic.playerDataHandler.";

    public void AddTo(Router router)
    {
        router.Add(Handler + "getIsExistNickNack", request =>
            new JsonObject { ["exist"] = world.Players.IsNickNameTaken(request.Text("nickName"), request.AccountId) });
        router.Add(Handler + "checkSensitiveWorld", request => new JsonObject { ["isSensitive"] = IsRefused(request.Text("nickName")) });
        router.AddCommand(Handler + "setUserNickName", SetNickName);
    }

    /// <summary>A name that the server would refuse is one that the game may not confirm, whatever its entry let through.</summary>
    private static bool IsRefused(string name) => !NickNameRules.IsWellFormed(name) || NickNameRules.IsBlocked(name);

    private void SetNickName(Request request)
    {
        string name = request.Text("nickName");
        world.Players.CheckNickName(name, request.AccountId);
        JsonObject info = world.Profiles.Read(request.AccountId, SectionNames.PlayerInfo);
        info["nickName"] = name;
        world.Profiles.Write(request.AccountId, SectionNames.PlayerInfo, info);
    }
}
