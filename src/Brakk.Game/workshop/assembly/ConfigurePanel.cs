namespace Brakk.Game;

/// <summary>The workshop tab, where the three ships are fitted out.</summary>
public sealed class ConfigurePanel : BasePanel
{
    public required SelectComponentArea selectComponentArea;
    public required BrakkPoolArea brakkPoolArea;
    public required PartArea partArea;
    public required ConfigureArea configureArea;
    public required BrakkObjDetail brakkObjDetail;

    public override void Init()
    {
        base.Init();
        // The rows come before the ships, which hand them the parts that fit no slot.
        brakkPoolArea.Init();
        configureArea.Init();
        brakkObjDetail.Init();
        selectComponentArea.Init();
        partArea.Init();
        brakkObjDetail.SelectHull(configureArea.curSelectHull);
        ProfileReload.Subscribe(this, Reload);
    }

    public override void Show()
    {
        base.Show();
        brakkPoolArea.GetBrakkObjCount(out int hullCount, out int weaponCount, out int itemCount);
        BrakkObjOverWarnPanel.Instance?.CheckAndShowWarn(hullCount, weaponCount, itemCount);
    }

    public override void Hide()
    {
        base.Hide();
        configureArea.ChangeToMainPanel();
    }

    // Every part on screen holds a record of the profile that has just been replaced.
    private void Reload()
    {
        PlayerHandle.Instance?.CancelTouch();
        brakkObjDetail.ForgetAll();
        brakkPoolArea.LoadRows();
        configureArea.LoadShips();
        partArea.Init();
        brakkObjDetail.SelectHull(configureArea.curSelectHull);
    }
}
