namespace Brakk.Game;

/// <summary>The tutorial's entry checks and actions.</summary>
public sealed class GuideEvent : MonoSingletonBase<GuideEvent>
{
    public override void Init() => Owner.Name = nameof(GuideEvent);

    /// <summary>Runs at every lobby entry, after the pop-up chain.</summary>
    public void MainPanelGuideCheck()
    {
    }

    /// <summary>Runs when the part reward screen has closed.</summary>
    public void ConfigureGuideCheck()
    {
    }

    /// <summary>Runs when the skill book is shown.</summary>
    public void SkillGuideCheck()
    {
    }

    /// <summary>Runs when the shop is shown.</summary>
    public void ShopGiftGuideCheck()
    {
        if (!PlayerData.Instance.GuideData.shopGiftGuide)
            GuidePanel.Instance?.ShowGuideBuyId(901);
    }

    /// <summary>Runs when the wanted map is shown.</summary>
    public void WantedGameGuideCheck()
    {
    }

    /// <summary>Runs when the battle screen is shown.</summary>
    public void GameSceneStartGameGuideCheck()
    {
    }
}
