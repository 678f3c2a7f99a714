namespace Brakk.Game;

// The real buttons get no touches under the overlay, so a step's action presses the one that it points at.
public sealed partial class GuideEvent
{
    private const int NewPlayerGiftRow = 1;

    public void HideLoadingGuide() => Scenes.Find<NickNameInput>()?.HideGuide();

    public void ShowMainPanel() => MainSceneUIControl.Instance?.Show(PanelType.MainPanel);

    public void ShowConfigPanel() => MainSceneUIControl.Instance?.Show(PanelType.ConfigurePanel);

    /// <summary>Only presents the parts: registration has put them into the pool.</summary>
    public void OpenNewPlayerGift()
    {
        ComponentRewardPanel.Instance.SetIdList(ComponentRewardData.Instance.GetComponentList(NewPlayerGiftRow), false, "");
        MainSceneUIControl.Instance?.Show(PanelType.ComponentRewardPanel);
        Finish(ref Progress.mainPanelFirstGuide);
    }

    /// <summary>The battle's own step uploads the flag, so a game that quits before it comes back to this one.</summary>
    public void StartQuickGame()
    {
        MainPanel.Instance?.QuickGameOnClick();
        Progress.configurePanelGuide = true;
    }

    public void GameSceneStartGame()
    {
        GameMainUIPanel.Instance.StartBrakkOnClick();
        Finish(ref Progress.gameSceneStartGameGuide);
    }

    public void SetChestTimeFinish() => ChestArea.Instance?.SetChestTimeUp(0);

    public void OpenChestBox()
    {
        ChestArea.Instance?.boxItemList[0].OnClick();
        Finish(ref Progress.chestBoxGuide);
    }

    public void StartWantedGame()
    {
        WantedGamePanel.Instance?.FightingOnClick();
        Finish(ref Progress.wantedGameGuide);
    }

    public void UseSkill()
    {
        SkillPanel.Instance?.skillItemList[0].ApplyEffectOnClick();
        Finish(ref Progress.skillPanelGuide);
    }

    /// <summary>A plus button opens the shop on another page than the one that the finger points at.</summary>
    public void ShowFreeGifts() => ShopPanel.Instance?.FreeGiftOnClick();

    public void GetShopGift()
    {
        ShopPanel.Instance?.GetFreeGiftItem();
        Finish(ref Progress.shopGiftGuide);
    }

    public void StartChallengeGame() => MainPanel.Instance?.ChallengeGameOnClick();

    public void SelectIsland() => ChallengePanel.Instance?.islandList[0].IslandOnClick();

    public void ChallengeGameFight()
    {
        ChallengeEnemyPanel.Instance?.StartChallengeOnClick();
        Finish(ref Progress.challengeGameEnterGuide);
    }

    public void EndChallengeGameGuide() => Finish(ref Progress.challengeGameTipsGuide);

    public void EndLeagueGameGuide() => Finish(ref Progress.leagueGameTipsGuide);

    public void ShowEvent() => Log.Info("EventTest");

    public void ClickTest() => Log.Info("ClickTest");

    private static void Finish(ref bool flag)
    {
        flag = true;
        PlayerDataNetClient.Instance.SetGuideData();
    }
}
