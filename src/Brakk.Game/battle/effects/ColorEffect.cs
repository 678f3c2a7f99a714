namespace Brakk.Game;

/// <summary>Spreads the layout on its object over the whole screen whenever it is shown, as an overlay needs.</summary>
public sealed class ColorEffect : Component
{
    public EdgeLayout? uiLayout;
    public Vector3 minRectUILayout, maxRectUILayout;

    protected override void OnEnable()
    {
        uiLayout = Get<EdgeLayout>();
        if (uiLayout == null)
            return;
        minRectUILayout = Screen.Bounds.Min.AsVector3();
        maxRectUILayout = Screen.Bounds.Max.AsVector3();
        Log.Info($"{minRectUILayout}  {maxRectUILayout}");
        uiLayout.Bounds = Screen.Bounds;
    }
}
