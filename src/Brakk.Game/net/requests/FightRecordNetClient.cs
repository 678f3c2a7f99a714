namespace Brakk.Game;

/// <summary>Stores who fought whom, and fetches a stored fight to replay.</summary>
public sealed class FightRecordNetClient : RequestClient<FightRecordNetClient>
{
    public void Record(string leftUserId, string rightUserId) =>
        Requests.TellAndLog(
            "logic.fightRecordHandler.recordFight", new() { ["lUserId"] = leftUserId, ["rUserId"] = rightUserId });

    public void GetRecord(Action<string>? callback) =>
        Requests.Ask("logic.fightRecordHandler.getFightRecord", [], Reply.ToText, callback);
}
