/*
 * Walks through a list of part ids, showing one part per tap. SetIdList starts a run, Show brings
 * up the screen, and each OnClick grants the part on view if asked to and moves on to the next id
 * that yields a picture. After the last one, Finish empties the list, hides the screen and runs
 * closeCallBack. GrantTheRest pays out what an unfinished run still owes, so a new run does not
 * lose parts of the old one.
 */
namespace Brakk.Game;

/// <summary>Presents ship parts one at a time and, if asked to, puts each into the pool as the player takes it.</summary>
public sealed class ComponentRewardPanel : GrantingPanel
{
    private const float HullScale = 3, ComponentScale = 2;

    public required SceneObject contentTransform;
    public required SceneObject btnTransform;
    public required PartPicture picture;
    public required Label titleText;
    public required Label qualityText;
    public required Label descText;
    public required Label buttonText;
    public required Label noteText;
    public required SceneObject halo;
    public required SceneObject showPS;

    /// <summary>Runs once, after the last part.</summary>
    public Action? closeCallBack;

    private List<int> compomentIdList = [];
    private int curIndex;
    private bool isAddToPool;

    public static ComponentRewardPanel Instance => Current<ComponentRewardPanel>.Required;

    public BrakkObj? curBrakkObj => picture.Part;

    /// <summary>Opens the screen on parts that the caller has given with <see cref="PartGrant"/>; it grants nothing.</summary>
    public static void ShowCredited(IEnumerable<int> ids, Action? then = null)
    {
        // Copied, because Finish empties the list it was given and the caller's ids must survive.
        Instance.SetIdList([.. ids], false, null);
        Instance.closeCallBack = then;
        MainSceneUIControl.Instance?.Show(PanelType.ComponentRewardPanel);
    }

    public override void Init()
    {
        Current<ComponentRewardPanel>.Value = this;
        base.Init();
    }

    /// <summary>Starts a run, at whose end <paramref name="list"/> is emptied. The caller shows the screen.</summary>
    public void SetIdList(List<int> list, bool isaddToPool, string? btnStr, string note = "")
    {
        // Has to come before the fields are overwritten, as it reads the old list, index and flag.
        GrantTheRest();
        (compomentIdList, curIndex, isAddToPool) = (list, 0, isaddToPool);
        buttonText.Text = string.IsNullOrEmpty(btnStr) ? LocalizationData.Instance.GetText("Msg_Get") : btnStr;
        noteText.Text = note;
        ShowFirstThatExists();
    }

    public override void Show()
    {
        base.Show();

        // Not at once: the caller may yet set its follow-up.
        if (curBrakkObj is null)
            CallLater(Finish, 0);
    }

    public override void Hide()
    {
        // A Finish still waiting from Show must not run once the screen is hidden.
        CancelCalls(nameof(Finish));
        base.Hide();
        PartGrant.SavePool();
    }

    public void OnClick()
    {
        // Granted before the index moves, so GrantTheRest never counts this part as still owed.
        if (isAddToPool && curBrakkObj is { } shown)
            PartGrant.Give(shown.id);

        curIndex++;
        if (!ShowFirstThatExists())
        {
            Finish();
            return;
        }

        foreach (INode piece in (INode[])[titleText, contentTransform, btnTransform])
            piece.Owner.Require<TweenAnimation>().Play();
    }

    protected override void GrantTheRest()
    {
        // With five ids and curIndex at 2, the third to fifth are given. Clearing the flag
        // afterwards makes a second call give nothing.
        if (isAddToPool && curIndex < compomentIdList.Count)
            PartGrant.Give(compomentIdList.Skip(curIndex));
        isAddToPool = false;
    }

    private bool ShowFirstThatExists()
    {
        // Cleared first, so that no old part remains when the ids run out; Show recognises an
        // empty run by that.
        picture.Clear();
        for (; curIndex < compomentIdList.Count; curIndex++)
        {
            if (picture.Show(compomentIdList[curIndex]) is { } part)
            {
                SetData(part);
                return true;
            }
        }

        return false;
    }

    private void SetData(BrakkObj part)
    {
        // Sets the size at which the grow-in ends: 3 for a hull, 2 for other parts.
        contentTransform.Require<TweenAnimation>().end = new Vector3(part is BrakkHull ? HullScale : ComponentScale);
        titleText.Text = part.brakkObjName;
        descText.Text = PartTexts.ShortDesc(part);
        qualityText.Text = PropertyTool.Instance.GetBrakkObjText(part.brakkType, part.quality, out _);
        Colour colour = Colour.Lerp(PartCard.ColourOf(part.quality), Colour.White, 0.25f);
        qualityText.Colour = colour;
        // Takes the quality's colour but keeps each light's own alpha.
        foreach (Sprite light in halo.GetAll<Sprite>())
            light.Colour = colour with { A = light.Alpha };

        // Switched off and on to start the celebration over for this part.
        showPS.Active = false;
        showPS.Active = true;
        AudioManager.Instance.PlaySound(SoundName.assembly_upgrade);
    }

    /// <summary>
    /// Takes the callback out before anything else and runs it last, so it may start a new run and
    /// set a new callback without this one wiping them.
    /// </summary>
    private void Finish()
    {
        (Action? followUp, closeCallBack) = (closeCallBack, null);
        curIndex = 0;
        compomentIdList.Clear();
        MainSceneUIControl.Instance?.Hide(PanelType.ComponentRewardPanel);
        GuideEvent.Instance.ConfigureGuideCheck();
        followUp?.Invoke();
    }
}
