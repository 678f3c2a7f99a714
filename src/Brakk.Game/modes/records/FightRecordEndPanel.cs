/*
 * Names the winner of a replay from FightRecordData.curRecord and the outcome in GameControl; the
 * button only leads back to the lobby.
 */
namespace Brakk.Game;

/// <summary>The end of a replay, which changes nothing.</summary>
public sealed class FightRecordEndPanel : BattleResultPanel
{
    public required Label winnerText;
    public required Sprite winnerIcon;

    public override void Show()
    {
        base.Show();
        RecordItemParam record = FightRecordData.Instance.curRecord;
        // With no GameControl the pattern does not match, and the right side is shown.
        PlayerInfoParam winner = GameControl.Instance is { isWin: true } ? record.lPlayerInfo : record.rPlayerInfo;
        winnerText.Text = string.Format(LocalizationData.Instance.GetText("Rank_ReplayWinner"), winner.nickName);
        winnerIcon.Name = CaptainData.Instance.GetBodySpriteName(winner.SelectCaptainId);
    }

    public void OnClick() => LoadScene();
}
