namespace Brakk.Game;

/// <summary>
/// Base of the components that show what a text key stands for, and follow the language while they are enabled.
/// </summary>
public abstract class LocalizationBinder : Component
{
    /// <summary>Empty leaves the object as it was authored.</summary>
    public string localKey = "";

    protected abstract void Show(string text);

    protected void Refresh(int languageIndex)
    {
        if (localKey.Length > 0)
            Show(LocalizationData.Instance.GetText(localKey));
    }

    protected override void OnEnable()
    {
        Refresh((int)BuildSetting.Instance.language);
        BuildSetting.Instance.languageChangeEvent += Refresh;
    }

    protected override void OnDisable() => BuildSetting.Instance.languageChangeEvent -= Refresh;
}
