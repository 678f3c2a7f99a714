namespace Brakk.Game;

/// <summary>A recorded fight: its two captains, and the button that replays it.</summary>
public sealed class RankFightItem : Component
{
    public required Side left;
    public required Side right;

    public RecordItemParam itemData { get; private set; } = new();

    public void SetData(RecordItemParam record)
    {
        itemData = record;
        left.Show(record.lPlayerInfo, record.lRankIndex);
        right.Show(record.rPlayerInfo, record.rRankIndex);
    }

    public void FightOnClick()
    {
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
