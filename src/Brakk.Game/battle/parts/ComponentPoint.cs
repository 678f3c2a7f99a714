/*
 * Fades a slot's marker out when a component is mounted and back in when it is removed, and lifts
 * it over the other sprites while it is highlighted. No flag records the highlight: the draw order
 * of the owner does, and both highlight methods decide by it.
 */
namespace Brakk.Game;

/// <summary>A slot's marker on a hull; or, without a picture, the point by which a component is attached.</summary>
public sealed class ComponentPoint : Component
{
    private const string LightSuffix = "_light";
    private const int HighLightRise = 180;
    private const int InformationOrder = 412;

    public Sprite pointSprite = null!;
    public bool hasComponent;

    public void Init() => pointSprite = Owner.Require<Sprite>();

    public void ToAlpha(float alpha, bool isanim)
    {
        if (pointSprite == null)
            Init();
        // A fade still running under this id would go on writing its own alpha over the new one.
        Tweens.Kill(InstanceId);
        if (isanim)
            pointSprite!.FadeTo(alpha, 0.3f).Id(InstanceId);
        else
            pointSprite!.Colour = Colour.White.Faded(alpha);
    }

    public void AddComponent()
    {
        hasComponent = true;
        ToAlpha(0, true);
    }

    public void RemoveComponent()
    {
        hasComponent = false;
        ToAlpha(1, true);
    }

    public void ChangeToHighLight()
    {
        // An order this high counts as highlighted already, so the suffix is not appended twice: 5
        // becomes 185, and a second call returns here.
        if (Owner.Order >= HighLightRise)
            return;
        pointSprite.Name += LightSuffix;
        Owner.Order += HighLightRise;
        if (hasComponent)
            ToAlpha(1, true);
    }

    public void RecoverNormal()
    {
        if (Owner.Order > HighLightRise)
        {
            pointSprite.Name = pointSprite.Name.Replace(LightSuffix, "");
            Owner.Order -= HighLightRise;
        }

        ToAlpha(hasComponent ? 0 : 1, true);
    }

    public void SetSpriteOrder(int order) => Owner.Order = order;

    public void SetSpriteToInformationUI() => SetSpriteOrder(InformationOrder);
}
