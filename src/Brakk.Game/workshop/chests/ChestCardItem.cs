/*
 * Takes one dealt card from face down to a tap for details. InitData loads the part and hides the
 * face, FlyIn brings the card to its place, and the coroutine PlayShowAnimation waits for the
 * card's turn, flips it, tells OpenChestPanel and plays the effect of its quality. isOpenShow ties
 * these together: InitData clears it, AfterCardAnimation sets it, and CardOnClick ignores taps
 * until then.
 */
namespace Brakk.Game;

/// <summary>
/// One card of the opening view: dealt face down, it turns in its time and then tells about its part when tapped.
/// </summary>
public sealed class ChestCardItem : Component
{
    private const float TurnInterval = 0.2f;
    /// <summary>
    /// The turn at which a side is seen edge-on and so vanishes: the back leaves at this angle and
    /// the face comes in from it.
    /// </summary>
    private const float EdgeOn = -90;
    private const float TurningScale = 1.5f;
    private const float EffectSeconds = 2.5f;

    /// <summary>Lifts a swollen card over its neighbours and their parts.</summary>
    private const int TurningRise = 10;

    /// <summary>Back and face together.</summary>
    public required SceneObject dealt;

    public required SceneObject backCardGO;
    public required SceneObject contentGO;
    public required PartCard face;
    public required Sprite glow;
    public required Sprite rays;
    public required Label spText;
    public required SceneObject loadPart;
    public required LinkBonus additionPart;

    public int index { get; private set; }

    public int brakkId { get; private set; }

    public bool isOpenShow { get; private set; }

    public BrakkObj? curBrakkObj => face.Picture.Part;

    private BrakkObjQuality Quality => curBrakkObj?.quality ?? BrakkObjQuality.Common;

    public void InitData(int id, int index)
    {
        (brakkId, this.index, isOpenShow) = (id, index, false);
        backCardGO.Active = true;
        contentGO.Active = false;
        // face.Show runs first, because SetDate colours the glow by Quality, which reads the part
        // through face.Picture. A card without a part counts as Common.
        SetDate(face.Show(id));
    }

    /// <summary>Flies from a point of the world to its place, in time for the first card's turn.</summary>
    public void FlyIn(Vector2 source)
    {
        // Card 0 flies for 0.28 seconds and each later one 0.04 longer, held at 0.7 from index 11
        // on.
        float seconds = Math.Min(0.28f + 0.04f * index, 0.7f);
        // The flight moves dealt, inside the card, while the turn scales the card itself, so
        // neither upsets the other's position or scale.
        dealt.At(Owner.ToLocal(source)).Scaled(0.15f).Rotated(50);
        dealt.MoveTo(Vector2.Zero, seconds);
        dealt.ScaleTo(1, seconds);
        dealt.RotateTo(0, seconds);
    }

    public IEnumerator<Wait> PlayShowAnimation()
    {
        this.Scaled(1);
        // Cards turn one after another: the sound comes at 0.2 * (index + 1) seconds and the flip
        // 0.1 later, so card 0 flips at 0.3 and card 3 at 0.9.
        yield return Wait.Seconds(TurnInterval * (index + 1));
        AudioManager.Instance.PlaySound(SoundName.GetCard);
        yield return Wait.Seconds(0.1f);
        PlayOpenCardAnimation();
        yield return Wait.Seconds(0.15f);
        AfterCardAnimation();
        yield return Wait.Seconds(0.3f);
        PlayQualityEffect();
    }

    public void CardOnClick()
    {
        if (!isOpenShow || curBrakkObj is null)
            return;

        BrakkItemDesPanel.Instance?.SetData(curBrakkObj);
        MainSceneUIControl.Instance?.Show(PanelType.BrakkItemDesPanel);
    }

    public void DestroyData() => face.Picture.Clear();

    private void SetDate(BrakkObj? part)
    {
        loadPart.Active = part is not null;
        additionPart.SetActive(false);
        if (part is not null)
        {
            spText.Text = PartTexts.Load(part);
            face.Card.Name.FontSize = PartTexts.NameSize(part.brakkObjName);
            additionPart.Show(part, longDesc: false);
        }

        // The better cards give themselves away by their glow while they still lie face down.
        glow.Colour = rays.Colour = PartCard.ColourOf(Quality);
        glow.SetActive(Quality > BrakkObjQuality.Common);
        rays.SetActive(false);
    }

    private void PlayOpenCardAnimation()
    {
        // Later cards rise higher, index 2 to 12, so that cards swollen at the same time have a
        // fixed order.
        this.Raised(TurningRise + index);
        contentGO.Active = true;
        (backCardGO.Turn, contentGO.Turn) = (0, EdgeOn);
        // The back needs 0.1 seconds to reach its edge, and the face waits the same 0.1 before it
        // opens. The two numbers have to change together, or both sides or neither would show for
        // a moment.
        backCardGO.TurnTo(EdgeOn, 0.1f).OnComplete(() => backCardGO.Active = false);
        contentGO.TurnTo(0, 0.15f).Delay(0.1f);
        this.ScaleTo(TurningScale, 0.2f);
    }

    private void AfterCardAnimation()
    {
        // Lets OpenChestPanel be told of this card once for each InitData, even if the method runs
        // again.
        if (isOpenShow)
            return;

        isOpenShow = true;
        // The swelling lasts 0.2 seconds and this comes after about 0.15, so it is stopped before
        // the shrinking is set up.
        Tweens.Kill(Owner);
        this.ScaleTo(1, 0.2f).Delay(0.25f).Ease(Ease.InOutBack)
            .OnComplete(() => this.Raised(0).PunchPosition(new Vector2(3), 0.2f));
        OpenChestPanel.Instance.AddClickCarCount();
    }

    private void PlayQualityEffect()
    {
        (string effect, SoundName sound) = Quality switch
        {
            BrakkObjQuality.Rare => ("UI_pai_lanse01", SoundName.Rare),
            BrakkObjQuality.Epic => ("UI_pai_zise01", SoundName.Epic),
            BrakkObjQuality.Legendary => ("UI_pai_chengse01", SoundName.Legendary),
            _ => ("UI_pai_baise01", SoundName.Common),
        };
        UiPSManager.Instance?.PlayPS(new UiPSParam(effect, Owner, Vector3.Zero, EffectSeconds));
        AudioManager.Instance.PlaySound(sound);
        // SetDate keeps the rays off while the card lies face down; they appear here for Epic and
        // better. The comparison relies on BrakkObjQuality being declared in rising order.
        rays.SetActive(Quality >= BrakkObjQuality.Epic);
    }
}
