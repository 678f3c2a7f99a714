/*
 * Shows one skill's name, text and book picture in a dialog; SkillItem.DetailOnClick fills it
 * through SetInfo before asking MainSceneUIControl to show it.
 */
namespace Brakk.Game;

/// <summary>Tells about one skill.</summary>
public sealed class SkillDescPanel : BasePanel
{
    public required Label descText, titleText;
    public required Sprite bookSprite;

    public static SkillDescPanel? Instance => Current<SkillDescPanel>.Value;

    public override void Init()
    {
        Current<SkillDescPanel>.Value = this;
        base.Init();
    }

    public void SetInfo(int skillid)
    {
        descText.Text = SkillData.Instance.GetSkillInfo(skillid);
        titleText.Text = SkillData.Instance.GetSkillName(skillid);
        bookSprite.Name = $"skill_book_{BrakkIDTool.GetSkillIndex(skillid)}";
    }

    /// <summary>
    /// Only hides the panel; its texts stay until the next SetInfo.
    /// </summary>
    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.SkillDescPanel);
}
