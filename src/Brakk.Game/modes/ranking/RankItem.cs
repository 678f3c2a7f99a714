/*
 * Fills a row of the top list and turns a tap on it into a practice game. SetData keeps the
 * record, FightOnClick asks the server for that user's data, and StartPractice takes the reply, so
 * a row needs its record before it can be tapped.
 */
namespace Brakk.Game;

/// <summary>A row of the top list, from which a practice game against that player starts.</summary>
public sealed class RankItem : RankRow
{
    public required Label score;
    public required SceneObject challengeBtnGO;

    public RankTopNData.RankTopItemParam itemData { get; private set; } = new();

    public void SetData(RankTopNData.RankTopItemParam data, int place)
    {
        itemData = data;
        ShowPlayer(place, data.nickName, data.SelectCaptainId);
        score.Text = $"{data.Score}";
    }

    public void FightOnClick()
    {
        RankNetClient.Instance.GetPlayerServerDataByUserId(itemData.userId, StartPractice);
        WaitPanel.Instance?.Show();
    }

    private static void StartPractice(string opponent)
    {
        // An empty reply is refused before it is parsed. Either failure takes the wait panel down
        // and leaves game mode and scene untouched.
        if (opponent.Length == 0 || !PracticeData.Instance.InitEnemyServerData(opponent))
        {
            Log.Error(" opponent data error");
            WaitPanel.Instance?.Hide(showBlackBG: true);
            return;
        }

        PlayerData.Instance.GameMode = GameMode.PracticeGame;
        PublicSceneObj.Instance?.LoadScene(SceneType.GameScene);
    }
}
