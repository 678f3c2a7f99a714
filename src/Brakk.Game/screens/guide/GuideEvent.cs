namespace Brakk.Game;

/// <summary>The tutorial's entry checks, which screens call as they open, and the actions that its steps name.</summary>
public sealed partial class GuideEvent : MonoSingletonBase<GuideEvent>
{
    private static GuideDataParam Progress => PlayerData.Instance.GuideData;

    public override void Init() => Owner.Name = nameof(GuideEvent);

    /// <summary>Calls the public method of that name; the empty name stands for none.</summary>
    public void Run(string action)
    {
        if (action == "")
            return;
        Log.Info($"Tutorial action {action}");
        if (typeof(GuideEvent).GetMethod(action, Type.EmptyTypes) is { } method)
            Guard.Run(method.CreateDelegate<Action>(this));
        else
            Log.Error($"The tutorial has no action {action}.");
    }

    /// <summary>Runs at every lobby entry, after the pop-up chain.</summary>
    public void MainPanelGuideCheck()
    {
        if (!Progress.mainPanelFirstGuide)
            Start(GuideStep.Gift);
        else if (!Progress.configurePanelGuide)
            ResumeWorkshop();
        else if (!Progress.chestBoxGuide)
            StartChestGuide();
    }

    /// <summary>Runs when the part reward screen has closed.</summary>
    public void ConfigureGuideCheck() => StartUnless(Progress.configurePanelGuide, GuideStep.OpenWorkshop);

    public void WantedGameGuideCheck() => StartUnless(Progress.wantedGameGuide, GuideStep.WantedGame);

    public void SkillGuideCheck() => StartUnless(Progress.skillPanelGuide, GuideStep.Skill);

    public void ShopGiftGuideCheck() => StartUnless(Progress.shopGiftGuide, GuideStep.ShopGift);

    public void GameSceneStartGameGuideCheck() => StartUnless(Progress.gameSceneStartGameGuide, GuideStep.StartBattle);

    private static void Start(int step) => GuidePanel.Instance?.ShowGuideBuyId(step);

    private static void StartUnless(bool isDone, int step)
    {
        if (!isDone)
            Start(step);
    }

    private void ResumeWorkshop()
    {
        switch (Progress.guideId)
        {
            case < GuideStep.MountWeapons:
            case GuideStep.MountWeapons when MountedWeapons == 0:
                Start(GuideStep.OpenWorkshop);
                break;
            case GuideStep.MountWeapons when MountedWeapons == 1:
                ShowConfigPanel();
                SelectWeapon();
                GuideMounting(1);
                Start(GuideStep.MountWeapons);
                break;
            // The ship is saved before the step is, so both weapons can be aboard while their step is still the saved one.
            case < GuideStep.LeaveWorkshop:
                ShowConfigPanel();
                Start(Progress.guideId < GuideStep.PickCannon ? GuideStep.OpenItems : GuideStep.PickCannon);
                break;
            default:
                Start(GuideStep.QuickGame);
                break;
        }
    }

    private void StartChestGuide()
    {
        try
        {
            SetChestTimeFinish();
            Start(GuideStep.OpenChest);
        }
        catch (Exception error)
        {
            Log.Error($"{error.Message}\n{error.StackTrace}");
        }
    }
}
