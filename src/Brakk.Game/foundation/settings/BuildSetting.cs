namespace Brakk.Game;

/// <summary>The current language and the build's switches, as shipped. The host may change the switches at run time.</summary>
public sealed class BuildSetting
{
    private static readonly PerRun<BuildSetting> instance = new(() => new BuildSetting());

    /// <summary>Raised with the new language's index after <see cref="language"/> has changed.</summary>
    public Action<int>? languageChangeEvent;

    public Language language = Language.EN_GB;
    public PayCodeVersionEnum PayCodeVersion = PayCodeVersionEnum.Android;
    public bool Is30PayVisiable = true;
    public bool IsFreeBuy;
    public bool IsAdFreeReturn;
    public bool TrunOnCommunitySdk = true;
    public bool IsEnableActivity = true;
    public bool IsShowSettingMoreGame = true;
    public bool IsShowSettingInfo = true;
    public bool IsShowShopSecondSure = true;
    public bool IsBenefitAutoShow;
    public bool IsGiftAutoShow;
    public bool IsPackBAutoShow;
    public bool IsShowIOSMonthCard = true;
    public bool IsShowFirstPayActivity = true;
    public bool IsShowNewPlayerActivity = true;
    public bool IsShowWebActivity = true;

    public static BuildSetting Instance => instance.Value;

    /// <summary>Sets the language and tells every loaded table and enabled text.</summary>
    public void ChangeLanguage(Language newLanguage)
    {
        language = newLanguage;
        languageChangeEvent?.Invoke((int)newLanguage);
    }
}
