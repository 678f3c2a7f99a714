/*
 * Handles the hull being pressed, dropped and highlighted outside a fight. Presses and releases go
 * to the base class unless the hull is anchored, in which case only a tap counts. Highlighting
 * comes as a pair: HighLightConfigureEffect fades what does not matter to the held part, and
 * RecoverHighLightConfigureEffect, given the same part, brings it back. The slot markers are drawn
 * apart from the body, so each change of layer is passed on to them too.
 */
namespace Brakk.Game;

// The hull in the workshop and on information screens.
public sealed partial class BrakkHull
{
    private const int InformationOrder = 410;

    /// <summary>The first ship always has a hull: it can be tapped and replaced, but not dragged off.</summary>
    private bool IsAnchored => isConfigure && configureIndex == 1;

    public override float GetUneffectScalePercent() => 0.3f;

    public override void OnDown(Vector3 position)
    {
        if (!IsAnchored)
            base.OnDown(position);
    }

    public override void OnRelease(Vector3 position)
    {
        // This is the same test as in OnDown, so the base class gets a release only where it could
        // get the press.
        if (!IsAnchored)
        {
            base.OnRelease(position);
            return;
        }

        TweenScale(1, 0.1f);
        if (IsTap(position))
            OnClick();
    }

    public override void OnClick()
    {
        base.OnClick();
        BrakkObjDetail.Instance?.SelectHull(this);
    }

    public override void DropToConfigureArea(ConfigureArea area)
    {
        // A hull that is already mounted goes back to its place; only one from outside is offered
        // to the area.
        if (isConfigure)
            RecoverToOrigPos();
        else
            area.DropToArea(this);
    }

    public override void RemoveFormConfigureArea(ConfigureArea? area)
    {
        if (area == null)
        {
            RecoverToOrigPos();
            return;
        }

        area.RemoveFromArea(this, true);
        spItemAddition = 0;
    }

    public override void SetBodySpriteLayer(int order)
    {
        base.SetBodySpriteLayer(order);
        foreach (ComponentPoint marker in Markers)
            marker.SetSpriteOrder(order + 1);
    }

    public override void SetBodySpriteToInformationUI()
    {
        base.SetBodySpriteToInformationUI();
        // This follows the base call so that its order is the one that stays: 410 for the body,
        // 411 for the markers.
        SetBodySpriteLayer(InformationOrder);
        foreach (ComponentPoint marker in Markers)
            marker.SetSpriteToInformationUI();
    }

    /// <summary>Shows only the held part, the hull and the slots that the part can go to, all above the dimmer.</summary>
    public void HighLightConfigureEffect(BrakkObj part)
    {
        // The held part may itself be mounted here, so it is left out of the fading.
        foreach (BrakkComponent component in Mounted.Where(component => component != part))
            component.ToAlpha(0);
        // With a weapon held, the weapon markers light up and the item markers fade, whether or
        // not their slots are taken.
        foreach ((BrakkType type, List<ComponentPoint> markers) in brakkComponentPointListDict)
        {
            if (type == part.brakkType)
                markers.ForEach(marker => marker.ChangeToHighLight());
            else
                markers.ForEach(marker => marker.ToAlpha(0, true));
        }

        part.HighLightEffect();
        HighLightEffect();
    }

    public void RecoverHighLightConfigureEffect(BrakkObj part)
    {
        ToComponents(component => component.ToAlpha(1));
        foreach (ComponentPoint marker in Markers)
            marker.RecoverNormal();
        part.RecoverHighLightEffect();
        RecoverHighLightEffect();
    }

    public void ShowAllComponentPoint()
    {
        foreach (ComponentPoint marker in Markers)
            marker.ToAlpha(1, false);
    }

    /// <summary>
    /// The hull is included, after its components, and its own override brings the markers along.
    /// </summary>
    public void SetAllComponentToInformationUI() => ToAllParts(part => part.SetBodySpriteToInformationUI());
}
