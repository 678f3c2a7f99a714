/*
 * Shows one island and turns a tap on it into the right panel. SetPlacement gives its position and
 * picture, then Init fills the caption from an entry, or SetNotData hides it. A null islandData
 * marks an island with no entry, which cannot be tapped. The placement is passed on to the rival's
 * panel, which takes its picture and price from it, so it has to be set before a tap.
 */
namespace Brakk.Game;

/// <summary>One island on the map, with its holder and what it yields.</summary>
public sealed class IslandItem : Component
{
    public required Sprite islandSprite;
    public required Sprite headSprite;
    public required Sprite productType;
    public required Label islandName;
    public required Label productInfoText;
    public required SceneObject speedUpObj;
    public required SceneObject enemyHeadObj;
    public required SceneObject ownFlagObj;
    public required SceneObject productObj;

    /// <summary>All that tells of the holder and the goods; an island without an entry shows none of it.</summary>
    public required SceneObject captionObj;

    public required Touchable touchCol;

    public int islandId;
    public IslandType islandType;
    public IslandItemData? islandData;
    public IslandPlacementItem islandPlacementItem = new();

    public static Colour OwnColour => new(1, 0.6f, 0.18f);

    /// <summary>
    /// Takes the turn from rotate.Y and the tilt from rotate.Z, and drops rotate.X and the depth of
    /// the scale.
    /// </summary>
    public void SetPlacement(IslandPlacementItem place)
    {
        islandPlacementItem = place;
        Owner.LocalPosition = place.pos;
        (Owner.Turn, Owner.LocalAngle) = (place.rotate.Y, place.rotate.Z);
        Owner.LocalScale = place.scale.AsVector2();
        islandType = place.islandType;
        islandSprite.Name = place.spriteName;
    }

    /// <summary>
    /// Reads the placement back from the live object. What SetPlacement dropped comes back as fixed
    /// values: a rotate of (30, 10, 5) returns as (0, 10, 5), and scale.Z as 1.
    /// </summary>
    public IslandPlacementItem GetPlacement() => new()
    {
        pos = Owner.LocalPosition,
        rotate = new Vector3(0, Owner.Turn, Owner.LocalAngle),
        scale = new Vector3(Owner.LocalScale, 1),
        islandType = islandType,
        spriteName = islandSprite.Name,
    };

    public void Init(IslandItemData data)
    {
        (islandData, islandId) = (data, data.islandId);
        touchCol.Enabled = captionObj.Active = true;
        speedUpObj.Active = data.isProductSpeedup;
        ownFlagObj.Active = data.isOccupy;
        // The player's own island takes its captain from PlayerData and its yield from the entry.
        // For a rival's island the yield comes from IslandInfoData, looked up by id, and without a
        // record there the goods are hidden while the name and portrait stay.
        if (data.isOccupy)
        {
            ShowHolder(PlayerData.Instance.SelectCaptainId, LocalizationData.Instance.GetText("Chal_YourIsland"), OwnColour);
            ShowProduct(data.productType, data.rate);
            return;
        }

        ShowHolder(data.SelectCaptainId, data.nickName, Colour.White);
        if (IslandInfoData.Instance.GetInfoById(islandId) is { } roll)
            ShowProduct(roll.Kind(), roll.rate);
        else
            productObj.Active = false;
    }

    /// <summary>
    /// Takes away the caption and the touch but leaves the picture, so the island can still be
    /// seen. A later Init turns both on again.
    /// </summary>
    public void SetNotData()
    {
        islandData = null;
        touchCol.Enabled = captionObj.Active = false;
    }

    public void IslandOnClick()
    {
        if (islandData is null)
            return;

        if (islandData.isOccupy)
        {
            // The data is set before the panel is shown, here and for a rival, so that it opens on
            // this island and not on the last one.
            ChallengeProductPanel.Instance?.SetData(islandData);
            MainSceneUIControl.Instance?.Show(PanelType.ChallengeProductPanel);
        }
        else
        {
            ChallengeEnemyPanel.Instance?.SetEnemyData(islandData, islandPlacementItem);
            MainSceneUIControl.Instance?.Show(PanelType.ChallengeEnemyPanel);
        }
    }

    /// <summary>The portrait has no action of its own.</summary>
    public void CaptainOnClick()
    {
    }

    /// <summary>Goods are not collected by hand: they come by mail.</summary>
    public void GetProductOnClick()
    {
    }

    private void ShowHolder(int captainId, string name, Colour colour)
    {
        headSprite.Name = CaptainData.Instance.GetSpriteName(captainId);
        (islandName.Text, islandName.Colour) = (name, colour);
    }

    private void ShowProduct(RewardType kind, int rate)
    {
        // Turned on each time, as an earlier Init for a rival without a record may have hidden it.
        productObj.Active = true;
        productType.Name = IslandGoods.Icon(kind);
        productInfoText.Text = IslandGoods.Describe("Chal_IslandInfo3", rate, kind);
    }
}
