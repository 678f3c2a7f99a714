namespace Brakk.Game;

/// <summary>
/// The scene behind the home tab: the sea that the player's fights are in (<see cref="Seascape.OfPlayer"/>), with their
/// selected ship afloat on it.
/// </summary>
public sealed class HarbourView : Component
{
    public required SceneObject scenery;
    public required SceneObject berth;
    public required Label stageName;

    private int shownLevel;
    private int shownIndex;
    private string shownShip = "";

    /// <summary>Builds the ship anew if it has been refitted or another has been selected.</summary>
    public void ShowShip()
    {
        shownIndex = PlayerData.Instance.GetSelectConfigureIndex();
        string ship = Json.Write(PlayerData.Instance.GetSelectConfigureObj());
        if (ship == shownShip)
            return;

        shownShip = ship;
        Empty(berth);

        // A part holds the record that it is built from and writes to it, so this ship is built from a copy.
        if (ShipCreator.Instance.CreateShip(Json.Read<BrakkConfigureParam>(ship), berth) is not { } hull)
            return;

        hull.HideAllComponentPoint();
        Util.ChangeLayer(hull.Owner, Layer.Default);
    }

    protected override void OnCreate() => ProfileReload.Subscribe(this, ShowShip);

    protected override void OnEnable() => ShowStage();

    /// <summary>The level can rise, and the workshop choose another ship as it closes, while this is on show.</summary>
    protected override void OnFrame()
    {
        ShowStage();
        if (PlayerData.Instance.GetSelectConfigureIndex() != shownIndex)
            ShowShip();
    }

    private static void Empty(SceneObject holder)
    {
        foreach (SceneObject child in holder.Children.ToArray())
            child.Hidden().Destroy();
    }

    private void ShowStage()
    {
        int level = Seascape.OfPlayer;
        if (level == shownLevel)
            return;

        shownLevel = level;
        Empty(scenery);
        scenery.Attach(Seascape.Build(level));
        stageName.Text = GameLevelUnlockData.Instance.GetStageName(level);
    }
}
