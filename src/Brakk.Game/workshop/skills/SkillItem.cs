/*
 * Shows one skill from its SkillItemParam and handles the taps that apply it, upgrade it or open
 * its details. Init binds the record and redraws the page; index, level, type, lock and costs are
 * worked out from that record at each read. Applying and upgrading both change PlayerData first
 * and then call Commit, which redraws, saves and hands the skills to PlayerDataNetClient.
 * SkillPanel holds the pages, selects them and clears their applied marks.
 */
namespace Brakk.Game;

/// <summary>One page of the skill book.</summary>
public sealed class SkillItem : Component
{
    /// <summary>
    /// One key for all pages, so the bob of a newly selected book takes the place of the last
    /// one's.
    /// </summary>
    private const string BobId = "SkillItemMove";

    /// <summary>The analytics of each skill in order. The host knows the last two upgrades by their odd pair.</summary>
    private static readonly (EventType Apply, EventType Upgrade, string Key, string Value)[] Events =
    [
        (EventType.Skill_AddHP, EventType.Upgrade_Skill_AddHP, "state", "upgrade"),
        (EventType.Skill_AddAP, EventType.Upgrade_Skill_AddAP, "state", "upgrade"),
        (EventType.Skill_AddGold, EventType.Upgrade_Skill_AddGold, "state", "upgrade"),
        (EventType.Skill_ReduceDamageCD, EventType.Upgrade_Skill_ReduceDamageCD, "upgrade", "click"),
        (EventType.Skill_AttackRecoverHP, EventType.Upgrade_Skill_AttackRecoverHP, "upgrade", "click"),
    ];

    public required Sprite bookSprite, pieceTypeSprite, upgradeBtn, applyBtn;
    public required Label titleText, levelText, pieceNumText, upgradeCostText, applyBtnText;
    public required SceneObject lockObj, bottomPart, infoPart, upgradePart, maxLvObj, infoBtn;
    public required ProgressBarNoMask pieceNumProgress;

    /// <summary>The profile's own record.</summary>
    public SkillItemParam skillItemParam { get; private set; } = new();

    public bool isApply { get; private set; }

    public int skillIndex => BrakkIDTool.GetSkillIndex(skillItemParam.SkillId);

    public int skillLv => BrakkIDTool.GetSkillLv(skillItemParam.SkillId);

    public SkillType skillType => SkillData.Instance.GetSkillType(skillItemParam.SkillId);

    public bool isLock => skillItemParam.SkillState == SkillState.Lock;

    public bool isMaxLv => skillLv >= PropertyTool.MaxSkillLevel;

    /// <summary>
    /// A cost is stored under the level it leads to: at level 3 the row of level 4 is read. The
    /// cast drops any fraction.
    /// </summary>
    private int upgradeCostNum => (int)SkillLevelData.Instance.GetGoldCost(skillLv + 1);

    private int applyCostPieceNum => (int)SkillLevelData.Instance.GetSkillCost(skillLv + 1);

    /// <summary>
    /// The level test comes first, so at the top level this reads no cost for a level beyond it.
    /// </summary>
    private bool CanUpgrade =>
        !isMaxLv && skillItemParam.SkillPieceNum >= applyCostPieceNum && PlayerData.Instance.Gold >= upgradeCostNum;

    /// <summary>
    /// May be called again with the same record to redraw after a change. A locked page returns
    /// early: the widgets set after that point lie in the parts that have just been hidden.
    /// </summary>
    public void Init(SkillItemParam dataparam)
    {
        skillItemParam = dataparam;
        (bookSprite.Name, bookSprite.IsGrey) = ($"skill_book_{skillIndex}", isLock);
        titleText.Text = isLock ? "??????" : SkillData.Instance.GetSkillName(dataparam.SkillId);
        levelText.Text = PartTexts.Level(skillLv);
        lockObj.Active = isLock;
        bottomPart.Active = infoPart.Active = infoBtn.Active = !isLock;
        if (isLock)
            return;

        pieceTypeSprite.Name = $"skill_piece_{skillIndex}";
        (maxLvObj.Active, upgradePart.Active) = (isMaxLv, !isMaxLv);
        upgradeCostText.Text = $"{upgradeCostNum}";
        UpdateSkillPieceNum();
        if (CanUpgrade)
            FrameTabItemArea.Instance?.SetCrewNotState(true);
        ShowApplied(PlayerData.Instance.CurrentApplySkill == skillType);
    }

    /// <summary>Sets the book bobbing.</summary>
    /// <returns>The skill's id.</returns>
    public int SelectItem()
    {
        bookSprite.At(0, 0).MoveYTo(10, 1).Ease(Ease.InOutSine).Loops(Tween.Forever, LoopType.Yoyo).Replacing(BobId);
        return skillItemParam.SkillId;
    }

    public void UnSelectItem() => bookSprite.At(0, 0);

    /// <summary>Redraws the pieces and whether they buy the next level. A locked page shows neither.</summary>
    public void UpdateSkillPieceNum()
    {
        if (isLock)
            return;

        int pieces = skillItemParam.SkillPieceNum;
        upgradeBtn.Colour = WorkshopEffects.Lit(CanUpgrade);
        pieceNumText.Text = isMaxLv ? $"{pieces}" : $"{pieces}/{applyCostPieceNum}";
        // Without the cast, integer division would show 3 of 10 pieces as 0 instead of 0.3. At the
        // top level there is no next cost to divide by, so the bar is full.
        pieceNumProgress.Value = isMaxLv ? 1 : (float)pieces / applyCostPieceNum;
    }

    public void ApplEffect() => ShowApplied(true);

    public void UnApplyEffect() => ShowApplied(false);

    public void ApplyEffectOnClick()
    {
        if (isLock || isApply)
            return;

        // This clears every page, this one included, so it must come before ApplEffect. Commit
        // then runs Init, which sets the mark once more from PlayerData.CurrentApplySkill.
        SkillPanel.Instance?.UnApplyAllEffect();
        PlayerData.Instance.StartApplySkill(skillItemParam);
        ApplEffect();
        Commit();
        EventClick();
    }

    public void UpgradeSkillOnClick()
    {
        if (isLock || isMaxLv)
            return;
        if (!CanUpgrade)
        {
            // Shakes the label of what is lacking; if both gold and pieces are short, it is the
            // gold.
            WorkshopEffects.Shake(PlayerData.Instance.Gold < upgradeCostNum ? upgradeCostText : pieceNumText);
            return;
        }

        // Both costs follow skillLv, so they are read before UpgradeSkill has worked on the
        // record; read afterwards, they would follow any change of its id.
        PlayerData.Instance.ReduceGold(upgradeCostNum);
        PlayerData.Instance.UpgradeSkill(skillItemParam, applyCostPieceNum);
        Commit();
        // The gold that paid for it is in another section of the profile.
        PlayerDataNetClient.Instance.SetPlayerInfo();
        // Selecting the page again rewrites the panel's bubble, which Commit leaves as it was.
        // Page indexes start at 0 and skill indexes at 1.
        SkillPanel.Instance?.SelectItem(skillIndex - 1);
        EventUpgrade();
    }

    public void DetailOnClick()
    {
        SkillDescPanel.Instance?.SetInfo(skillItemParam.SkillId);
        MainSceneUIControl.Instance?.Show(PanelType.SkillDescPanel);
    }

    /// <summary>
    /// Events must keep the order of the skill indexes: skill 3 reads Events[2]. An index outside
    /// the array throws.
    /// </summary>
    private void EventClick() =>
        CollectInfoEvent.SendEvent(Events[skillIndex - 1].Apply, "state", "click", "level", $"{skillLv}");

    private void EventUpgrade()
    {
        (_, EventType upgrade, string key, string value) = Events[skillIndex - 1];
        CollectInfoEvent.SendEvent(upgrade, key, value, "level", $"{skillLv}");
    }

    private void ShowApplied(bool applied)
    {
        isApply = applied;
        applyBtnText.Text = PartTexts.Format(applied ? "Skill_Using" : "Skill_Active");
        applyBtn.Name = Kit.NameOf("button", applied ? Tone.Blue : Tone.Green);
    }

    /// <summary>
    /// Shared end of applying and upgrading; call it once PlayerData holds the change, since it
    /// redraws from the record and saves.
    /// </summary>
    private void Commit()
    {
        // Must precede Init, which can only turn this state on, and does so again if the skill can
        // still be upgraded.
        FrameTabItemArea.Instance?.SetCrewNotState(false);
        Init(skillItemParam);
        PlayerData.Instance.SaveData();
        PlayerDataNetClient.Instance.SetSkillData();
        WorkshopEffects.Play(WorkshopEffects.Upgrade, bookSprite.Owner);
    }
}
