/*
 * Shows one captain as locked, available or chosen, and passes a tap on to the profile and the
 * panel. InitData has to run first, since it sets the id that OnClick stores.
 */
namespace Brakk.Game;

/// <summary>One captain in the grid.</summary>
public sealed class CaptainItem : Component
{
    public required Sprite captainIcon;

    /// <summary>The mark of the chosen captain.</summary>
    public required SceneObject hookGO;

    /// <summary>The frame of an available captain.</summary>
    public required SceneObject unHookGO;

    /// <summary>What stands in for a locked captain.</summary>
    public required SceneObject nothingGO;

    public required Label winsText;
    public required ChangeToGrayMaterial iconBGMr;

    public enum State
    {
        Lock = 0,
        UnLock = 1,
        Select = 2,
    }

    public int captainId { get; private set; }

    private Touchable btnCollider => Owner.Require<Touchable>();

    public void InitData(int id)
    {
        captainId = id;
        captainIcon.Name = CaptainData.Instance.GetSpriteName(id);
        winsText.Text = PartTexts.Format("Captain_WinsNeeded", QuickGameUnLockData.Instance.GetWinsForCaptain(id));
    }

    public void SetState(State s)
    {
        bool isLocked = s == State.Lock;
        nothingGO.Active = isLocked;
        captainIcon.SetActive(!isLocked);
        iconBGMr.SetGray(isLocked);
        hookGO.Active = s == State.Select;
        // The trim stays on beneath the chosen mark, and a chosen captain can still be tapped: a
        // lock alone turns both off.
        unHookGO.Active = btnCollider.Enabled = !isLocked;
    }

    public void OnClick()
    {
        // The id is stored before the panel redraws, because SetSelectCaptain reads the choice
        // back from the profile.
        PlayerData.Instance.SelectCaptainId = captainId;
        CaptainPanel.Instance?.SetSelectCaptain();
    }
}
