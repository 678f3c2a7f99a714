/*
 * Shows one day of the sign-in table and pays out its gift on a tap. SignInPanel sets the day
 * through InitData, then picks the cell's look and whether it can be tapped on each refresh. The
 * tap grants the gift, stamps the cell and has the panel record the claim.
 */
namespace Brakk.Game;

/// <summary>One day's gift on the sign-in screen.</summary>
public sealed class SignInItem : Component
{
    private const float StampSeconds = 0.35f;
    private const float StampStartScale = 2.5f;

    /// <summary>The day, from 1.</summary>
    public int itemIndex;

    public bool hasGet;
    public required Label titleText;
    public required Label desText;
    public required Sprite iconSprite;
    public required PartPicture componentTran;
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
        // No gift is offered yet: todayGO stays off until the panel knows the server's time and
        // calls SetHasGet again.
        SetHasGet(hasGet, false);

        // A type other than Gold or Gem counts as a ship part, matching the default case in Grant.
        bool isMoney = Table.GetType(index) is SignInData.GoldType or SignInData.GemType;
        iconSprite.SetActive(isMoney);
        componentTran.SetActive(!isMoney);
        if (isMoney)
            iconSprite.Name = Table.GetSpriteName(index);
        else
            componentTran.Show(Table.GetComponentID(itemIndex));
    }

    /// <param name="isSigning">This is the gift that can be claimed now.</param>
    public void SetHasGet(bool hasGet, bool isSigning)
    {
        this.hasGet = hasGet;
        // Exactly one of the three objects is active after a call, as isSigning hides both stamp
        // and lock.
        hasGetGO.Active = hasGet && !isSigning;
        notHasGetGO.Active = !hasGet && !isSigning;
        todayGO.Active = isSigning;
    }

    public void SetClickEnable(bool enable) => touchable.Enabled = enable;

    public void GetSignInOnClick()
    {
        // Claiming leaves the touchable enabled, so this check is what stops a second tap from
        // paying twice.
        if (hasGet)
            return;

        // Must precede RecordClaim, which saves the player data: in the other order the gift could
        // miss that save.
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
                PlayerData.Instance.AddGem(Table.GetCount(itemIndex));
                break;
            default:
                PartGrant.Give(Table.GetComponentID(itemIndex));
                AudioManager.Instance.PlaySound(SoundName.GetCard);
                break;
        }
    }
}
