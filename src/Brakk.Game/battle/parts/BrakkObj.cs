namespace Brakk.Game;

/// <summary>A ship part: in a fight, in the workshop, or laid out in a pool or reward cell.</summary>
public abstract partial class BrakkObj : Component
{
    private const int HighLightOrder = 280;
    private const int MountedHighLightRise = 180;
    private static readonly Colour PoisonTint = new(0.5f, 1, 0.25f);

    public int id;
    public BrakkObjQuality quality;
    public int qualityIndex;
    public int mass;
    public int maxlv;
    public string brakkObjName = "";
    public string brakkObjDesc = "";

    /// <summary>The saved record itself, never a copy: level, slot and angle changes land in the profile.</summary>
    public BrakkObjParam brakkObjParam = null!;

    public BrakkType brakkType;

    /// <summary>The ship that owns the part, from the start of its fight.</summary>
    public BrakkShip brakkShip = null!;

    public bool isFrozen;
    public bool isElectric;
    public bool isInvincible;
    public BoxCollider? massCollider2d;
    public BoxCollider? selfCollider2d;

    /// <summary>The picture. Its children are the part's moving pieces, which sort and fade with it.</summary>
    public Sprite bodySprite = null!;

    public Action<AttackParam>? ObjBeAttack;
    public Action<BrakkObj>? ObjBeDestroy;

    /// <summary>The sub id of the part that this one boosts; 0 for none.</summary>
    protected int additionSubId;

    private int tempSpriteLayer;

    public int lv
    {
        get;
        set => brakkObjParam.lv = field = value;
    }

    public bool IsNew { get; set; }

    /// <summary>Mounted: a hull in a ship slot, or a component in a hull's slot.</summary>
    public bool isConfigure
    {
        get;
        set
        {
            field = value;
            SetBodySpriteLayer(SpriteLayer);
        }
    }

    public virtual string brakkObjShortDesc => "";

    /// <summary>A hull's load capacity, or the load that a component takes.</summary>
    public abstract int LoadFigure { get; }

    public bool hasAdditionEffect => additionSubId != 0;

    public int AdditionSubId => additionSubId;

    public int LayerOnPool => 25;

    public virtual int LayerOnConfigure => 100;

    public int SpriteLayer => isConfigure ? LayerOnConfigure : LayerOnPool;

    /// <summary>The world x scale: 1 on the left ship, -1 on the mirrored right one.</summary>
    protected float Facing => Owner.Scale.X;

    public virtual void Init(BrakkObjParam param, bool isconfigure)
    {
        bodySprite ??= Owner.Find("Body")!.Require<Sprite>();
        brakkObjParam = param;
        id = param.id;
        quality = BrakkIDTool.GetBrakkQuality(id, out qualityIndex);
        lv = param.lv;
        maxlv = PropertyTool.Instance.GetMaxLvByQuality(qualityIndex);
        isConfigure = isconfigure;
        brakkType = BrakkIDTool.GetBrakkType(id);
        OrigPos = Owner.LocalPosition;
        uiitem = Get<Touchable>();
        OrigLayer = Owner.Layer;
        selfCollider2d ??= Get<BoxCollider>();
        massCollider2d ??= Owner.Find("Mass")?.Get<BoxCollider>();
        massCollider2d?.Enabled = PublicSceneObj.Instance?.curScene != SceneType.MainScene;
        this.Scaled(GetScalePercent());
    }

    public virtual bool UpgradeLV()
    {
        if (lv >= maxlv)
            return false;
        lv++;
        return true;
    }

    public BrakkObjParam GetSaveData() => brakkObjParam;

    /// <summary>The share by which this part boosts the part with that id.</summary>
    public float GetAdditionPercent(int brakkid) =>
        hasAdditionEffect && additionSubId == BrakkIDTool.GetBrakkSubId(brakkid)
            ? PropertyTool.Instance.GetAdditionByQuality(qualityIndex, lv)
            : 0;

    public virtual bool CanBeToPartOrToSale() => !isConfigure;

    public virtual void StartBrakk() { }

    public virtual void StopBrakk() { }

    public virtual void BeAttack(AttackParam ap) => ObjBeAttack?.Invoke(ap);

    public virtual void BeFrozen(AttackParam ap) => isFrozen = true;

    public virtual void UnFrozen() => isFrozen = false;

    public virtual void BeElectric(AttackParam ap) => isElectric = true;

    public virtual void UnElectric() => isElectric = false;

    public virtual void BePoison() => bodySprite.Colour = PoisonTint with { A = bodySprite.Alpha };

    public virtual void UnPoison() => bodySprite.Colour = Colour.White with { A = bodySprite.Alpha };

    public virtual void BeDestroy(BrakkObj obj) => ObjBeDestroy?.Invoke(obj);

    public virtual void ToAlpha(float alpha) =>
        bodySprite.FadeTo(alpha, 0.5f).Replacing($"ToAlpha{InstanceId}").OnUpdate(FadePieces);

    /// <summary>Raises the part above the workshop's dimmer. False when it is there already.</summary>
    public virtual bool HighLightEffect()
    {
        if (bodySprite.Order >= HighLightOrder)
            return false;
        tempSpriteLayer = bodySprite.Order;
        SetBodySpriteLayer(tempSpriteLayer + (isConfigure ? MountedHighLightRise : HighLightOrder));
        return true;
    }

    public virtual bool RecoverHighLightEffect()
    {
        if (tempSpriteLayer == 0)
            return false;
        SetBodySpriteLayer(tempSpriteLayer);
        tempSpriteLayer = 0;
        return true;
    }

    public virtual void SetBodySpriteLayer(int order) => bodySprite.Order = order;

    public virtual void SetBodySpriteToInformationUI() => Owner.Layer = OrigLayer = Layer.InformationUI;

    public void DestroyForever()
    {
        ObjBeAttack = null;
        ObjBeDestroy = null;
        SelectStateOnClick = null;
        Owner.Destroy();
    }

    private void FadePieces()
    {
        foreach (SceneObject piece in bodySprite.Owner.Children)
            piece.Opacity = bodySprite.Alpha;
    }
}
