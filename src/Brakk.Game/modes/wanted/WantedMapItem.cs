/*
 * Shows one stage and how it stands to the player's level. SetData fills the card and leaves the
 * captain and the ship hidden; ShowAnim, called afterwards, reveals them on the card the map opens
 * on. The captain's picture follows the player's choice through an event, subscribed to only while
 * the card is enabled.
 */
namespace Brakk.Game;

/// <summary>A stage's card on the wanted map.</summary>
public sealed class WantedMapItem : Component
{
    public const float RewardBoxY = -192;

    private const float InfoGap = 35;

    public required Label titleText;
    public required Label stageText;
    public required Label scoreText;
    public required Label gamelevelText;
    public required Sprite stageSprite;
    public required Sprite captainIconSprite;
    public required Sprite levelIcon;
    public required SceneObject infoBtnTran;
    public required SceneObject leagueGroup;
    public required SceneObject scoreGroup;
    public required SceneObject captainGroup;
    public required SceneObject lockGO;
    public required WantedRewardBox rewardBox;
    public required PartPicture ship;

    /// <summary>The game level that the card stands for.</summary>
    public int mapId { get; private set; }

    private static GameLevelUnlockData Stages => GameLevelUnlockData.Instance;

    public void SetData(int id)
    {
        mapId = id;
        PlayerData player = PlayerData.Instance;
        int league = player.playerData.LeagueGameData.curScoreLevel;
        gamelevelText.Text = LeagueLevelData.Instance.GetLevelName(league);
        levelIcon.Name = LeagueLevelData.Instance.GetLevelIcon(league);
        titleText.Text = Stages.GetStageName(id);
        stageText.Text = string.Format(LocalizationData.Instance.GetText("Wanted_Stage"), id);
        stageSprite.Name = Stages.GetSpriteName(id);
        scoreText.Text = $"{Stages.GetMinScore(id)}+";
        // With the player on level 3, card 2 shows its score without a lock, card 3 shows the
        // league, and card 4 shows its score with the lock.
        leagueGroup.Active = id == player.GameLevel;
        scoreGroup.Active = id != player.GameLevel;
        lockGO.Active = id > player.GameLevel;
        // Measures the title, so it must come after the title's text is set.
        SetInfoBtnPos();
        rewardBox.SetData(id);
        captainGroup.Active = false;
        ship.SetActive(false);
    }

    /// <summary>Marks the card as the stage that the player is on.</summary>
    public void ShowAnim()
    {
        if (mapId != 1)
        {
            // Ends an earlier run of this animation before the box is put back to its starting
            // size and place. The first stage skips all of this, and its box stays where it is.
            Tweens.Kill(rewardBox.Owner);
            rewardBox.Scaled(0.3f).ScaleTo(1, 0.5f);
            rewardBox.At(0, 0).MoveYTo(RewardBoxY, 0.3f);
        }

        captainGroup.Active = true;
        ship.SetActive(true);
        // Without a hull in the selected configuration the picture is emptied, so no earlier ship
        // stays on the card.
        if (PlayerData.Instance.GetSelectConfigureObj().Hull is { } hull)
            ship.Show(hull.id);
        else
            ship.Clear();
    }

    public void SetInfoBtnPos() => infoBtnTran.X = titleText.Bounds.Width / 2 + InfoGap;

    public void InfoBtnOnClick() => WantedMapDesPanel.Tell(Stages.GetStageName(mapId), Stages.GetDesc(mapId));

    public void CaptainIconOnClick() => MainSceneUIControl.Instance?.Show(PanelType.CaptainPanel);

    public void OnCaptainIdChange(int id) => captainIconSprite.Name = CaptainData.Instance.GetSpriteName(id);

    protected override void OnEnable()
    {
        // Catches up with a choice made while the card was disabled and not listening.
        OnCaptainIdChange(PlayerData.Instance.SelectCaptainId);
        PlayerData.Instance.OnSelectCaptainIdChange += OnCaptainIdChange;
    }

    /// <summary>
    /// Pairs with OnEnable, so that enabling the card again does not leave two subscriptions.
    /// </summary>
    protected override void OnDisable() => PlayerData.Instance.OnSelectCaptainIdChange -= OnCaptainIdChange;
}
