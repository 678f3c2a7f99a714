/*
 * Wraps one settings record, loaded in the constructor, and shows its numeric switches as
 * booleans. Setters touch only that record, and SaveData writes it whole as JSON, so several
 * changes can share one save.
 */
namespace Brakk.Game;

/// <summary>The device's settings. Changes reach the file only through <see cref="SaveData()"/>.</summary>
public sealed class SettingData : IJsonData<SettingData>
{
    public SettingParam settingData;

    private const string FileName = "SettingData";

    /// <summary>A new install starts in the system's language; once the file exists, its choice wins.</summary>
    public SettingData()
    {
        // Asked before the SaveData below can create the file; asked after it, a new install would
        // look like an old one.
        bool isFirstStart = !FileTool.IsFileExists(FileName);
        settingData = InitRecord<SettingParam>(FileName);
        if (!isFirstStart)
            return;

        LanguageIndex = (int)SystemLanguage.Of(Device.Locale);
        SaveData();
    }

    public bool IsOpenMusic
    {
        // Only 1 reads as on; any other number in the file reads as off.
        get => settingData.IsOpenMusic == 1;
        set => settingData.IsOpenMusic = value ? 1 : 0;
    }

    public bool IsOpenSound
    {
        get => settingData.IsOpenSound == 1;
        set => settingData.IsOpenSound = value ? 1 : 0;
    }

    public bool IsOpeniCould
    {
        get => settingData.IsOpeniCould == 1;
        set => settingData.IsOpeniCould = value ? 1 : 0;
    }

    public bool IsOpenReplayKit
    {
        get => settingData.IsOpenReplayKit == 1;
        set => settingData.IsOpenReplayKit = value ? 1 : 0;
    }

    /// <summary>
    /// Setting it leaves BuildSetting.language as it is; BuildSetting.ChangeLanguage switches the
    /// running game.
    /// </summary>
    public int LanguageIndex
    {
        get => settingData.LanguageIndex;
        set => settingData.LanguageIndex = value;
    }

    public void SaveData() => SaveData(Json.Write(settingData));
}
