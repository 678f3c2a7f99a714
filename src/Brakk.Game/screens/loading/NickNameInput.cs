/*
 * Lets a new player choose a nickname, checked first locally and then by two questions to the
 * server. Show fills in a suggestion, and NickNameChange judges whatever is in the field and sets
 * the tip. Click asks the server both questions again and, if the name passes, sends it and starts
 * the loading. Answers can arrive late, so each callback first checks that its name is still in
 * the field or that its press is still the pending one.
 */
using Brakk.Content;

namespace Brakk.Game;

/// <summary>Where a new player picks a nickname. An answer counts only for the name that is still in the field.</summary>
public sealed class NickNameInput : Component
{
    /// <summary>
    /// Counts UTF-16 units after trimming, so a character outside the basic plane takes two of the
    /// 14.
    /// </summary>
    public const int MaxLength = 14;

    /// <summary>
    /// Includes the space, so "Red Fox" is refused, while spaces around a name are trimmed before
    /// the check.
    /// </summary>
    private const string InvalidChars = "`~!@ -+*/#";
    private const float GuideDelay = 1.9f;
    private const float ConfirmPatience = 8;
    private const int MaxSuggestions = 5;
    private static readonly Vector3 FlamePosition = new(-7, 125, 0);

    public required TextEntry nickNameText;
    public required Label tipsText;
    public required SceneObject lazhuTran;
    public UiPSParam? lazhu;

    /// <summary>Shown once the tutorial's greeting is over.</summary>
    public required SceneObject signGo;

    public bool isValidNick;
    public string nickNameStr = "";
    /// <summary>
    /// Null while no tutorial overlay is up; Resume chooses the touch layer by it.
    /// </summary>
    public SceneObject? guidePanelGo;

    private readonly List<string> suggestions = [];

    /// <summary>Stands for the confirm press that waits for the server; null when none does.</summary>
    private object? confirmation;

    private string EnteredName => nickNameText.Text.Trim();

    public void Show()
    {
        Owner.Active = true;
        lazhu = new UiPSParam("UI_lazhu02", lazhuTran, FlamePosition, -1);
        UiPSManager.Instance?.PlayPS(lazhu);
        signGo.Active = false;
        CallLater(ShowGuide, GuideDelay);
        CollectInfoEvent.SendEvent(EventType.GameLoading_first, "state", "ShowNickName");
        SuggestName();
    }

    /// <summary>Asks again what a lost connection left unanswered.</summary>
    public void Resume()
    {
        // Drops a press whose answer was lost, so the player has to confirm again.
        EndConfirmation();
        EventControl.Instance?.ChangeEventLayer(guidePanelGo is null ? EventLayer.InformationUI : EventLayer.Guide);
        NickNameChange();
    }

    public void ShowGuide()
    {
        guidePanelGo = ResourcesManager.Instance.LoadUIPanel(nameof(PanelType.GuidePanel));
        if (guidePanelGo?.Get<GuidePanel>() is not { } guide)
            return;

        guide.Init();
        guide.Show();
        guide.isInLoading = true;
        guide.SetDataById(GuideStep.Greeting);
        EventControl.Instance?.ChangeEventLayer(EventLayer.Guide);
    }

    public void HideGuide()
    {
        EventControl.Instance?.ChangeEventLayer(EventLayer.InformationUI);
        DropGuide();
        signGo.Active = true;
    }

    public void NickNameChange()
    {
        string name = EnteredName;
        if (!PassesLocalChecks(name))
            return;

        PlayerDataNetClient.Instance.IsExistNickName(name, exists =>
        {
            // The field is checked first because Judge changes the tip and may replace the name,
            // which an outdated answer must not do.
            if (!IsInField(name) || !Judge(name, exists, "Input_Same"))
                return;

            PlayerDataNetClient.Instance.CheckSensitiveString(name, isSensitive =>
            {
                if (IsInField(name) && Judge(name, isSensitive, "Input_Illegal"))
                    tipsText.Text = "";
            });
        });
    }

    public void Click()
    {
        if (confirmation is not null)
            return;

        nickNameStr = EnteredName;
        // isValidNick only admits the press. The verdict that counts comes from the two questions
        // asked from here on.
        if (!PassesLocalChecks(nickNameStr) || !isValidNick)
            return;

        // A new object for each press, compared by reference: an answer to an abandoned press is
        // ignored even if the name is the same.
        object press = confirmation = new object();
        WaitPanel.Instance?.Show();
        // The 8 seconds cover both questions together; the second does not restart the clock.
        CallLater(GiveUpConfirmation, ConfirmPatience);
        PlayerDataNetClient.Instance.CheckSensitiveString(nickNameStr, isSensitive =>
        {
            if (confirmation == press)
                OnConfirmSensitive(press, isSensitive);
        });
    }

    public bool IsContainInvalidChar(string text) => text.AsSpan().ContainsAny(InvalidChars);

    public void SaveNickNameAndStartGame()
    {
        UiPSManager.Instance?.Recycle(lazhu);
        SendAcceptedName();
        LoadingPanel.Instance?.StartLoadingProgress();
        IOSSocialManage.Instance.ReportProgress(IOSSocialManage.AchievementType.achievement_be_korvan, 100);
    }

    /// <summary>Also serves a login that finds that the name was lost with the connection.</summary>
    public void SendAcceptedName()
    {
        // The name outlives the dialog in this field, so it can be sent again during loading.
        // Nothing is sent while it is empty.
        if (nickNameStr != "")
            PlayerDataNetClient.Instance.SetUserNickName(nickNameStr);
    }

    /// <summary>A copy of the tutorial overlay that outlived the entry would take the place of the lobby's.</summary>
    protected override void OnDisable()
    {
        // Also stops a greeting that is still waiting to open, which would otherwise appear after
        // the dialog has closed.
        CancelCalls();
        DropGuide();
    }

    private void OnConfirmSensitive(object press, bool isSensitive)
    {
        if (isSensitive)
        {
            ShowTip("Input_Illegal");
            nickNameText.Text = "";
            isValidNick = false;
            EndConfirmation();
            return;
        }

        // Asked under the same press, so giving up or resuming in the meantime also discards this
        // answer.
        PlayerDataNetClient.Instance.IsExistNickName(nickNameStr, exists =>
        {
            if (confirmation == press)
                OnConfirmExists(exists);
        });
    }

    private void OnConfirmExists(bool exists)
    {
        isValidNick = !exists;
        // Ends the wait before either outcome, so the time-out cannot later overwrite the result
        // with "no answer".
        EndConfirmation();
        if (exists)
        {
            ShowTip("Input_Same");
            return;
        }

        tipsText.Text = "";
        SaveNickNameAndStartGame();
    }

    private void GiveUpConfirmation()
    {
        EndConfirmation();
        ShowTip("Input_NoAnswer");
    }

    private void EndConfirmation()
    {
        // Makes repeated calls harmless: the wait panel is hidden only for a press that was
        // pending.
        if (confirmation is null)
            return;

        confirmation = null;
        // Cancels only the time-out by name; a bare CancelCalls would also drop the waiting
        // ShowGuide.
        CancelCalls(nameof(GiveUpConfirmation));
        WaitPanel.Instance?.Hide(false);
    }

    /// <summary>Takes the server's verdict on a name. A refused name of our own making is replaced without a word.</summary>
    private bool Judge(string name, bool isRefused, string tipKey)
    {
        // A refused suggestion leads to SuggestName, then NickNameChange, then back here. The
        // limit ends that circle: once five names have been drawn, a refusal shows the tip.
        isValidNick = !isRefused;
        if (isRefused && suggestions.Count < MaxSuggestions && suggestions.Contains(name))
            SuggestName();
        else if (isRefused)
            ShowTip(tipKey);

        return isValidNick;
    }

    private void SuggestName()
    {
        suggestions.Add(SeaNames.Draw());
        nickNameText.Suggest(suggestions[^1]);
        NickNameChange();
    }

    private bool PassesLocalChecks(string name)
    {
        // The first matching case decides the tip, so a name of 20 characters with a "#" is
        // reported for the "#", not for its length.
        string? fault = name switch
        {
            "" => "Input_Name",
            _ when IsContainInvalidChar(name) => "Input_Special",
            _ when NameCharacters.HasHidden(name) => "Input_Hidden",
            _ when NameCharacters.HasMarkStack(name) => "Input_Marks",
            { Length: > MaxLength } => "Input_Length",
            _ => null,
        };
        if (fault is not null)
            ShowTip(fault);

        return fault is null;
    }

    /// <summary>
    /// Compares trimmed text, so adding a space at the end does not discard an answer on its way.
    /// </summary>
    private bool IsInField(string name) => Owner.Active && name == EnteredName;

    private void ShowTip(string key) => tipsText.Text = LocalizationData.Instance.GetText(key);

    private void DropGuide()
    {
        guidePanelGo?.Destroy();
        guidePanelGo = null;
    }
}
