namespace Brakk.Game;

/// <summary>One day's gift on the sign-in screen.</summary>
public sealed class SignInItem : Component
{
    public const int FirstPartOrder = 305;

    private const float StampSeconds = 0.35f;
    private const float StampStartScale = 2.5f;

    /// <summary>The day, from 1.</summary>
    public int itemIndex;

    public bool hasGet;
    public required Label titleText;
    public required Label desText;
    public required Sprite iconSprite;
    public required SceneObject componentTran;
    public required SceneObject hasGetGO;
    public required SceneObject notHasGetGO;

    /// <summary>Draws the eye to the gift that can be claimed now.</summary>
    public required SceneObject todayGO;

    public required Touchable touchable;

    private static SignInData Table => SignInData.Instance;

    public void InitData(int index)
    {
        itemIndex = index;
        titleText.Text = Table.GetTitle(index);
        desText.Text = Table.GetDes(index);
        SetHasGet(hasGet, false);

        bool isMoney = Table.GetType(index) is SignInData.GoldType or SignInData.GemType;
        iconSprite.SetActive(isMoney);
        componentTran.Active = !isMoney;
        if (isMoney)
            iconSprite.Name = Table.GetSpriteName(index);
        else
            ShowPart();
    }

    /// <param name="isSigning">This is the gift that can be claimed now.</param>
    public void SetHasGet(bool hasGet, bool isSigning)
    {
        this.hasGet = hasGet;
        hasGetGO.Active = hasGet && !isSigning;
        notHasGetGO.Active = !hasGet && !isSigning;
        todayGO.Active = isSigning;
    }

    public void SetClickEnable(bool enable) => touchable.Enabled = enable;

    public void GetSignInOnClick()
    {
        if (hasGet)
            return;

        Grant();
        SetHasGet(true, false);
        hasGetGO.Scaled(StampStartScale).ScaleTo(1, StampSeconds).Ease(Ease.OutBack);
        SignInPanel.Instance?.RecordClaim();
    }

    private void Grant()
    {
        switch (Table.GetType(itemIndex))
        {
            case SignInData.GoldType:
                PlayerData.Instance.AddGold(Table.GetCount(itemIndex));
                break;
            case SignInData.GemType:
                PlayerData.Instance.Gem += Table.GetCount(itemIndex);
                break;
            default:
                GrantPart();
                break;
        }
    }

    private void GrantPart()
    {
        if (LoadPart() is not { } part)
            return;

        var pool = Current<BrakkPoolArea>.Required;
        pool.AddToPool(part, true);
        pool.SaveData(BrakkIDTool.GetBrakkType(Table.GetComponentID(itemIndex)), true);
        AudioManager.Instance.PlaySound(SoundName.GetCard);
    }

    private void ShowPart()
    {
        if (LoadPart() is not { } part)
            return;

        part.Owner.SetParent(componentTran);
        part.At(0, 0).Scaled(1);
        part.SetPlaceOnPool();
        part.MarkOrigPos();
        foreach (var (rank, sprite) in part.Owner.GetAll<Sprite>().OrderBy(sprite => sprite.Order).ToList().Index())
            sprite.Order = FirstPartOrder + rank;
    }

    private BrakkObj? LoadPart()
    {
        int id = Table.GetComponentID(itemIndex);
        BrakkObj? part = ResourcesManager.Instance.LoadComponentById(id)?.Get<BrakkObj>();
        part?.Init(new BrakkObjParam(id, 1), false);
        return part;
    }
}
