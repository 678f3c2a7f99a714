/*
 * Fills one opponent's card on the league screen and handles its two buttons. LeagueGamePanel
 * calls Init with the slot's index, which must happen before a click, since both handlers use the
 * stored index and the exchange uses the stored price. Fighting leaves for the battle scene; an
 * exchange goes through LeagueGameData and refills the whole panel when it succeeds.
 */
using System.Globalization;

namespace Brakk.Game;

/// <summary>A league opponent's card: fight them, or pay gems for another.</summary>
public sealed class LeagueGameItem : Component
{
    /// <summary>
    /// The button goes once the count reaches 9, so the last exchange is sold at a count of 8.
    /// </summary>
    public const int MaxExchanges = 9;

    public required Sprite playerIcon;
    public required Sprite levelIcon;
    public required Label nickNameText;
    public required Label scoreText;
    public required Label levelText;
    public required Label costGemText;
    public required SceneObject fightBtn;
    public required SceneObject changeBtn;
    public required SceneObject finishGO;

    public int opponentIndex { get; private set; }

    /// <summary>The price of the next exchange.</summary>
    public int gemCost { get; private set; }

    public static float GetFontSizeByString(string text) => Util.GetNickNameFontSize(text);

    public void Init(int oppoIndex)
    {
        opponentIndex = oppoIndex;
        LeagueGameData league = LeagueGameData.Instance;
        int exchanges = league.ExchangesOf(oppoIndex), completed = PlayerData.Instance.MaxScoreLevel;
        bool isBeaten = league.IsBeaten(oppoIndex);
        finishGO.Active = playerIcon.IsGrey = isBeaten;
        fightBtn.Active = !isBeaten;
        changeBtn.Active = !isBeaten && exchanges < MaxExchanges;
        levelText.Text = string.Format(CultureInfo.InvariantCulture,
            LocalizationData.Instance.GetText("League_FightFor"), LeagueLevelData.Instance.GetLevelName(completed + 1));
        levelIcon.Name = LeagueLevelData.Instance.GetLevelIcon(completed + 1);
        // The price rises with each exchange and with the completed level. At completed level 1 it
        // is 5 at first, then 1 * (1 + 10 + 1) + 5 = 17, then 2 * (2 + 10 + 1) + 5 = 31.
        gemCost = exchanges * (exchanges + 10 * completed + 1) + 5;
        costGemText.Text = $"{gemCost}";
        // Without fetched opponents, the portrait, name and score keep what they showed before.
        if (league.GetLeagueOppoDataByIndex(oppoIndex) is not { } info)
            return;

        playerIcon.Name = CaptainData.Instance.GetBodySpriteName(info.SelectCaptainId);
        nickNameText.Text = info.nickName;
        nickNameText.FontSize = GetFontSizeByString(info.nickName);
        scoreText.Text = $"{info.Score}";
    }

    public void FightOnClick()
    {
        LeagueGameData.ReopenInLobby();
        LeagueGameData.Instance.SetCurLeagueOppo(opponentIndex);
        PlayerData.Instance.GameMode = GameMode.LeagueGame;
        PublicSceneObj.Instance?.LoadScene(SceneType.GameScene);
        WaitPanel.Instance?.Show();
    }

    public void ChangeOppoOnClick()
    {
        if (PlayerData.Instance.Gem < gemCost)
        {
            GoldGemTipsPanel.Instance?.SetTipsType(GoldGemTipsPanel.TipsType.Gem, false);
            MainSceneUIControl.Instance?.Show(PanelType.GoldGemTipsPanel);
            return;
        }

        PlayerData.Instance.Gem -= gemCost;
        PlayerDataNetClient.Instance.SetPlayerInfo();
        // The whole panel is refilled, not just this card, because the names share one font size
        // that a new name can change.
        LeagueGameData.Instance.ChangeOpponent(opponentIndex, () => LeagueGamePanel.Instance?.SetData());
    }
}
