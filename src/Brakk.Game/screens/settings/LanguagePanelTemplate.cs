/*
 * Builds the language list, one button per entry of SettingPanel.language. Tapping another
 * language applies it and reloads the lobby scene; tapping the current one only leads back.
 */
namespace Brakk.Game;

internal static class LanguagePanelTemplate
{
    [Template("UI/Panel/" + nameof(LanguagePanel))]
    private static SceneObject Build() => Kit.Panel(
        new LanguagePanel(),
        Kit.Dialog("Set_Language", 520, 440, BackOnClick, SettingPanel.language.Select(Choice))).PopsIn();

    private static Button Choice(string name, int index)
    {
        bool isInUse = index == (int)BuildSetting.Instance.language;
        Label caption = Kit.Label(32, text: name);
        Button button = isInUse
            ? Kit.Button("icon_check", caption, Tone.Green, 360, 80, BackOnClick)
            : Kit.Button(caption, Tone.Blue, 360, 80, () => SettingPanel.ApplyLanguage(index));
        // Index 0 lies at y 92, 1 at -14, 2 at -120.
        return button.At(0, 92 - index * 106);
    }

    private static void BackOnClick()
    {
        // Hide pops the top entry, so it must precede Show.
        MainSceneUIControl.Instance?.Hide(PanelType.LanguagePanel);
        MainSceneUIControl.Instance?.Show(PanelType.SettingPanel);
    }
}
