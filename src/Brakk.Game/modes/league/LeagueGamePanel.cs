/*
 * Shows the league's five opponents as a row of cards under the player's current league name and
 * rank. Init creates the cards once, Show fills them and slides them in, and SetData alone
 * refreshes them after an exchange. The cards' position in itemList is their slot in
 * LeagueGameData.
 */
using System.Globalization;

namespace Brakk.Game;

/// <summary>The five opponents who stand between the player and the next league level.</summary>
public sealed class LeagueGamePanel : BasePanel
{
    /// <summary>
    /// The five cards stand at -396, -196, 4, 204 and 404. The template shifts their container by
    /// -5 and scales it by 1.16, which brings the middle card to within a unit of the centre.
    /// </summary>
    private const float CardPitch = 200, FirstCardX = -396, SlideDistance = 1000;

    public readonly List<LeagueGameItem> itemList = [];
    public required Label titleText;
    public required Label levelText;
    public required SceneObject container;

    public static LeagueGamePanel? Instance => Current<LeagueGamePanel>.Value;

    public override void Init()
    {
        Current<LeagueGamePanel>.Value = this;
        base.Init();
        itemList.Clear();
        for (int i = 0; i < LeagueGameData.SlotCount; i++)
        {
            var card = ResourcesManager.Instance.LoadUIItem(nameof(LeagueGameItem))!.Require<LeagueGameItem>();
            itemList.Add(container.Attach(card).At(PlaceOf(i), 0));
        }
    }

    public override void Show()
    {
        base.Show();
        SetData();
        ShowAnimation();
        if (!PlayerData.Instance.GuideData.leagueGameTipsGuide)
            GuidePanel.Instance?.ShowGuideBuyId(GuideStep.LeagueTips);
    }

    public void SetData()
    {
        var table = LeagueLevelData.Instance;
        int level = table.GetPlayerLevelByScore(PlayerData.Instance.Score);
        titleText.Text = table.GetLeagueName(level);
        levelText.Text = string.Format(
            CultureInfo.InvariantCulture, LocalizationData.Instance.GetText("League_ScoreRank"), table.GetLevelName(level));
        // Init gives each name a font size of its own, so every card must be filled before the
        // smallest size can be shared.
        for (int i = 0; i < itemList.Count; i++)
            itemList[i].Init(i);

        // No rival stands out by a short name.
        Util.ShareSmallestFontSize(itemList.Select(card => card.nickNameText));
    }

    public void ShowAnimation()
    {
        // Each card starts 1000 units to the right of its place and sets off 0.1 s after the one
        // before, so the fifth arrives after 0.4 + 0.4 = 0.8 s.
        foreach ((int i, LeagueGameItem card) in itemList.Index())
            card.At(PlaceOf(i) + SlideDistance, 0).MoveXTo(PlaceOf(i), 0.4f).Ease(Ease.OutCubic).Delay(i * 0.1f).Replacing(card);
    }

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.LeagueGamePanel);

    private static float PlaceOf(int index) => FirstCardX + index * CardPitch;
}
