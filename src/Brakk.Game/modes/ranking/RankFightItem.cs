/*
 * Shows one recorded fight with a captain on either side, and starts its replay. SetData keeps the
 * record and fills both sides through Side.Show; FightOnClick later hands that same record to
 * FightRecordData.
 */
namespace Brakk.Game;

/// <summary>A recorded fight: its two captains, and the button that replays it.</summary>
public sealed class RankFightItem : Component
{
    public readonly Sprite lIcon = Kit.Icon("", 84), rIcon = Kit.Icon("", 84);
    public readonly Label lNickName = Kit.Label(26, 220), rNickName = Kit.Label(26, 220);
    public readonly Label lScoreText = Kit.Label(20), rScoreText = Kit.Label(20);
    public readonly Label lIndex = Kit.Label(18, 110), rIndex = Kit.Label(18, 110);

    /// <summary>
    /// Left and Right make a new Side on each read, but over the same icon and labels, so showing
    /// through it changes the row itself.
    /// </summary>
    public Side Left => new(lIcon, lNickName, lScoreText, lIndex);

    public Side Right => new(rIcon, rNickName, rScoreText, rIndex);

    public RecordItemParam itemData { get; private set; } = new();

    public void SetData(RecordItemParam record)
    {
        itemData = record;
        Left.Show(record.lPlayerInfo, record.lRankIndex);
        Right.Show(record.rPlayerInfo, record.rRankIndex);
    }

    public void FightOnClick()
    {
        // The record and the mode are stored before the scene is requested, so that both are in
        // place when it starts.
        FightRecordData.Instance.curRecord = itemData;
        PlayerData.Instance.GameMode = GameMode.FightRecordGame;
        PublicSceneObj.Instance?.LoadScene(SceneType.GameScene);
        WaitPanel.Instance?.Show();
    }

    public sealed record Side(Sprite Icon, Label NickName, Label Score, Label Index)
    {
        public void Show(PlayerInfoParam info, int place)
        {
            Icon.Name = CaptainData.Instance.GetSpriteName(info.SelectCaptainId);
            NickName.Text = info.nickName;
            Score.Text = $"{info.Score}";
            Index.Text = string.Format(LocalizationData.Instance.GetText("Rank_Index"), place);
        }
    }
}
