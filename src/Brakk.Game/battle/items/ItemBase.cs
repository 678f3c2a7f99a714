using Brakk.Content;

namespace Brakk.Game;

/// <summary>
/// An item: it adds hit points to its ship, acts once <see cref="startCD"/> into the fight, and then mostly vanishes.
/// </summary>
public abstract class ItemBase : BrakkComponent
{
    private const int InformationOrder = 415;

    public int hp;
    public int hpStart;
    public int hpAdd;
    public int ap;
    public int apStart;
    public int apAdd;
    public float startCD;

    /// <summary>Any number but 0 asks for one repeat, <see cref="loopCD"/> after the action.</summary>
    public int loopTimes;

    public float loopCD;

    public override string brakkObjShortDesc => ItemData.Instance.GetShortDesc(id);

    public override int LayerOnConfigure => 160;

    protected bool HasExploded { get; private set; }

    /// <summary>The way to the opponent along x: 1 or -1.</summary>
    protected int Ahead => Facing > 0 ? 1 : -1;

    public override void Init(BrakkObjParam param, bool isconfigure)
    {
        base.Init(param, isconfigure);
        ItemData table = ItemData.Instance;
        additionSubId = table.GetAdditionSubId(id);
        brakkObjDesc = table.GetDesc(id);
        (spCost, spAdd) = LoadRule.Current.WeightOf(id);
        brakkObjName = table.GetBrakkObjName(id);
        startCD = table.GetStartCD(id);
        hpStart = table.GetHP(id);
        hpAdd = table.GetHPadd(id);
        apStart = table.GetAP(id);
        apAdd = table.GetAPadd(id);
        loopTimes = table.GetLoopTimes(id);
        loopCD = table.GetLoopCD(id);
        ApplyLevel();
    }

    public override bool UpgradeLV()
    {
        if (!base.UpgradeLV())
            return false;
        ApplyLevel();
        return true;
    }

    public override float GetUneffectScalePercent() => 0.7f;

    public override void OnClick()
    {
        base.OnClick();
        BrakkObjDetail.Instance?.SelectItem(this);
    }

    public override void StartBrakk()
    {
        StopRoutines(nameof(ApplyEffect));
        StartRoutine(ApplyEffect(), nameof(ApplyEffect));
    }

    public override void StopBrakk() => StopRoutines(nameof(ApplyEffect));

    public override void SetBodySpriteToInformationUI()
    {
        base.SetBodySpriteToInformationUI();
        SetBodySpriteLayer(InformationOrder);
    }

    public virtual void StartApplyEffect() { }

    public virtual void ApplyEffectByTime() { }

    /// <summary>Takes the item out of this fight. Its slot is free from now on, but its saved record stays mounted.</summary>
    public virtual void Explode()
    {
        HasExploded = true;
        if (Owner.IsActiveInScene)
            PartEffects.At("FX_xiaoshi01", 1, Owner.Position);
        configureHull?.DestroyBrakkComponent(this);
        Owner.Active = false;
        Owner.Destroy();
    }

    /// <summary>Frees a piece from the item, which is about to vanish, and sends it level across the arena.</summary>
    protected static void SendOff(INode piece, int dir, float seconds)
    {
        const float range = 2000;
        piece.Owner.SetParent(null);
        piece.Owner.Opacity = 1;
        piece.Ordered(ArenaOrder.Projectiles).Rotated(0).SetActive(true);
        piece.MoveXBy(dir * range, seconds);
    }

    private void ApplyLevel()
    {
        hp = PropertyTool.Instance.GetLvHp(hpStart, hpAdd, lv);
        ap = PropertyTool.Instance.GetLvAp(apStart, apAdd, lv);
    }

    private IEnumerator<Wait> ApplyEffect()
    {
        yield return Wait.Seconds(startCD);
        StartApplyEffect();
        if (loopTimes == 0)
            yield break;
        yield return Wait.Seconds(loopCD);
        ApplyEffectByTime();
    }
}
