namespace Brakk.Game;

/// <summary>The workshop's ship area, on which parts are dropped.</summary>
public sealed class ConfigureArea : Component
{
    public BrakkHull? curSelectHull;

    public static ConfigureArea? Instance => Current<ConfigureArea>.Value;

    public void HoldBrakkObj(BrakkObj part) => curSelectHull?.HighLightConfigureEffect(part);

    public void ReleaseBrakkObj(BrakkObj part) => curSelectHull?.RecoverHighLightConfigureEffect(part);

    public void DropToArea(BrakkComponent component)
    {
        if (curSelectHull?.AddBrakkComponent(component, out _, out _, Owner) != true)
            component.RecoverToOrigPos();
    }

    public void DropToArea(BrakkHull hull) => curSelectHull = Owner.Attach(hull);

    public void RemoveFromArea(BrakkComponent component, bool addtoPool) => curSelectHull?.RemoveBrakkComponent(component);

    public void RemoveFromArea(BrakkHull hull, bool addtoPool) => hull.ClearAllConfigureToPool();

    protected override void OnCreate() => Current<ConfigureArea>.Value = this;
}
