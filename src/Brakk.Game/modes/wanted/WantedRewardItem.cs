/*
 * Previews one part and opens its description when tapped. InitData has the picture load the part,
 * copies its looks and figures in SetDate, then sets the veil. The loaded part is kept by the
 * picture alone, and curBrakkObj reads it from there.
 */
namespace Brakk.Game;

/// <summary>The preview of a part on a stage's card, veiled until the player's league has unlocked it.</summary>
public sealed class WantedRewardItem : Component
{
    public required Sprite qualityIcon;
    public required Sprite shadow;
    public required Sprite bgOutLine;
    public required Label spText;
    public required Label nameText;
    public required SceneObject maskGO;
    public required PartPicture picture;

    public int brakkId { get; private set; }

    public BrakkObj? curBrakkObj => picture.Part;

    public static float GetFontSizeByString(string text) => PartTexts.NameSize(text);

    /// <summary>An id that names no part is logged, and the preview stays empty.</summary>
    public void InitData(int id)
    {
        brakkId = id;
        if (picture.Show(id) is not { } part)
            return;

        SetDate(part);
        // The veil depends on the player's current league, not on the stage whose card holds the
        // item.
        CheckIsUnlockByScoreLevel();
    }

    public void CheckIsUnlockByScoreLevel() => maskGO.Active = !PropertyTool.Instance.CheckBrakkObjIdIsUnlockByScoreLevel(
        brakkId, PlayerData.Instance.playerData.LeagueGameData.curScoreLevel, out _);

    public void ItemOnClick()
    {
        // Null when the id named no part, and then a tap does nothing.
        if (curBrakkObj is null)
            return;

        BrakkItemDesPanel.Instance?.SetData(curBrakkObj);
        MainSceneUIControl.Instance?.Show(PanelType.BrakkItemDesPanel);
    }

    private void SetDate(BrakkObj part)
    {
        qualityIcon.Name = $"bg_little_{part.quality}";
        bgOutLine.Colour = PartCard.ColourOf(part.quality);
        nameText.Text = part.brakkObjName;
        nameText.FontSize = GetFontSizeByString(part.brakkObjName);
        // Fits the shadow to the body as drawn: a body 200 wide at scale 0.3 is 60, so a shadow
        // 120 wide is scaled to 0.5.
        shadow.Scaled(part.bodySprite.Bounds.Width * part.Owner.LocalScale.X / shadow.Bounds.Width);
        spText.Text = PartTexts.Load(part);
    }
}
