namespace Brakk.Game;

/// <summary>The layers of scene objects, which decide what gets touches, what the battle camera moves and what collides.</summary>
public static class Layer
{
    public const int Default = 0;
    public const int UI = 1;
    public const int Dialog = 2;
    public const int InformationUI = 3;
    public const int Guide = 4;
    public const int FrontUI = 5;
    public const int TopUI = 6;
    public const int ConfigureArea = 8;
    public const int ConfigureInfo = 9;
    public const int Mass = 10;
    public const int BrakkObj = 11;
    public const int EnemyBrakkObj = 12;

    /// <summary>The layers of screens, which no camera zooms or shakes.</summary>
    public static LayerMask Screens => LayerMask.Of(UI, Dialog, InformationUI, Guide, FrontUI, TopUI);
}
