namespace Brakk.Game;

/// <summary>The tutorial overlay: it shows one step of <see cref="GuideTextData"/> and takes every touch while it does.</summary>
public sealed class GuidePanel : BasePanel
{
    private const float EventDelay = 0.1f, FirstBlink = 1, BlinkInterval = 0.5f;
    private const float FrontZ = -0.4f, BackZ = -0.1f;

    public required FingerAnimation fingerSprite;
    public required Sprite roleSprite, dialogSprite, maskBG;
    public required Label dialogText;
    public required GuideDialogTextShow dialogTextShow;
    public required GuideMask mask;
    public required Touchable clickAreaBox;
    public required SceneObject bg, arrow;

    /// <summary>Holds the character and the dialog box.</summary>
    public required SceneObject speaker;

    /// <summary>Shapes the dialog box and places the character, on <see cref="speaker"/>.</summary>
    public SpeakerLayout speakerLayout = null!;

    /// <summary>Holds the arrow. It is hidden beside a finger, where a tap just anywhere would not go on.</summary>
    public required SceneObject continueHint;

    /// <summary>True only for the nickname screen's own copy.</summary>
    public bool isInLoading;

    /// <summary>The copy that was initialised last.</summary>
    public static GuidePanel? Instance => Current<GuidePanel>.Value;

    public int curGuideId { get; private set; }

    public SceneObject clickAreaTrans => clickAreaBox.Owner;

    private static GuideTextData Steps => GuideTextData.Instance;

    public override void Init()
    {
        Current<GuidePanel>.Value = this;
        base.Init();
        GuideEvent.Instance.Init();
        ProfileReload.Subscribe(this, RepeatStep);
    }

    public void ShowGuideBuyId(int id)
    {
        SetDataById(id);
        SceneUIControl.OfScene?.Show(PanelType.GuidePanel);
    }

    /// <summary>Applies a step and uploads it as the player's progress.</summary>
    public void SetDataById(int id)
    {
        PlayerData.Instance.GuideData.guideId = curGuideId = id;
        PlayerDataNetClient.Instance.SetGuideData();
        Log.Info($"Tutorial step {id}");

        bg.Active = Steps.IsShowBG(id);
        speaker.At(Steps.GetDialogPos(id));
        speakerLayout.Arrange(Steps.GetDialogSize(id), Steps.GetRolePos(id));
        Say(Steps.GetGuideText(id));
        ShowRole(Steps.GetRoleSprite(id));
        Point(id);
        CancelCalls(nameof(DelayCallEvent));
        CallLater(DelayCallEvent, EventDelay);
        CollectInfoEvent.SendEvent(EventType.Guide, "step", $"{id}");
    }

    /// <summary>Leaves the step that is shown. The last of a chain closes the overlay before its action runs.</summary>
    public void ClickNext()
    {
        (string action, int next) = (Steps.GetClickAction(curGuideId), Steps.GetNextID(curGuideId));
        if (next == 0)
            Close();
        GuideEvent.Instance.Run(action);
        if (next != 0)
            SetDataById(next);
    }

    public void ArrowFlash() => arrow.Active = !arrow.Active;

    public void DelayCallEvent()
    {
        if (Steps.HasStep(curGuideId))
            GuideEvent.Instance.Run(Steps.GetEvent(curGuideId));
        else
            GiveUp();
    }

    private static void Appear(Sprite piece)
    {
        if (piece.Owner.Active)
            return;
        piece.SetActive(true);
        piece.Owner.Require<TweenAnimation>().Play();
    }

    private static bool Place(INode piece, Vector2? position, float z)
    {
        if (position is { } place)
            piece.At(place.X, place.Y, z);
        piece.SetActive(position != null);
        return position != null;
    }

    private void Say(string text)
    {
        dialogText.SetActive(text != "");
        if (text == "")
        {
            dialogSprite.SetActive(false);
            return;
        }

        dialogTextShow.SetText(text);
        Appear(dialogSprite);
        if (!IsCallPending(nameof(ArrowFlash)))
            CallRepeating(ArrowFlash, FirstBlink, BlinkInterval);
    }

    private void ShowRole(string sprite)
    {
        if (sprite == "")
        {
            roleSprite.SetActive(false);
            return;
        }

        roleSprite.Name = sprite;
        Appear(roleSprite);
    }

    private void Point(int id)
    {
        if (Place(fingerSprite, Steps.GetFingerPos(id), FrontZ))
            fingerSprite.SetAnimation(Steps.GetFingerAnim(id));
        continueHint.Active = !fingerSprite.Owner.Active;
        Place(mask, Steps.GetMaskPos(id), BackZ);
        mask.Build(Steps.GetMaskSize(id));
        if (Place(maskBG, Steps.GetMaskBGPos(id), FrontZ))
            maskBG.Size = Steps.GetMaskBGSize(id);
        if (Place(clickAreaTrans, Steps.GetClickPos(id), BackZ))
            clickAreaBox.Size = Steps.GetClickSize(id);
    }

    private void Close()
    {
        if (isInLoading)
            Owner.Active = false;
        else
            SceneUIControl.OfScene?.Hide(PanelType.GuidePanel);
    }

    // A step that the table lacks has no tap area, so the unseen overlay would swallow every touch for good.
    private void GiveUp()
    {
        Log.Warning($"The tutorial has no step {curGuideId}.");
        Close();
        if (isInLoading)
            GuideEvent.Instance.HideLoadingGuide();
    }

    // A new login brings the server's ship and progress, and closes the aiming handle that one step cannot end without.
    private void RepeatStep()
    {
        if (Owner.Active)
            SetDataById(curGuideId == GuideStep.AimCannon ? GuideStep.PickCannon : curGuideId);
    }
}
