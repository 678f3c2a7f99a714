namespace Brakk.Game;

/// <summary>Where the screens of each <see cref="PanelLayerType"/> are drawn and touched.</summary>
public static class PanelLayers
{
    /// <summary>The busy overlay covers every screen.</summary>
    public const int BusyOrder = 900;

    /// <summary>The sorting order of a screen's root. Its dimmer, if it has one, lies one below.</summary>
    public static int Order(this PanelLayerType type) => type switch
    {
        PanelLayerType.UITab => 0,

        // Above the ships of the tabs and of the battle (100 to 200), below the dimmer of a dragged part (249).
        PanelLayerType.UI => 220,
        PanelLayerType.Dialog => 300,
        PanelLayerType.InfomationUI => 400,
        PanelLayerType.FrontUI => 500,
        PanelLayerType.Guide => 600,
        PanelLayerType.TopUI => 700,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>Null for a value that is no layer.</summary>
    public static EventLayer? InputLayer(this PanelLayerType type) => type switch
    {
        PanelLayerType.UI or PanelLayerType.UITab => EventLayer.UI,
        PanelLayerType.Dialog => EventLayer.Dialog,
        PanelLayerType.InfomationUI => EventLayer.InformationUI,
        PanelLayerType.Guide => EventLayer.Guide,
        PanelLayerType.FrontUI => EventLayer.FrontUI,
        PanelLayerType.TopUI => EventLayer.TopUI,
        _ => null,
    };

    /// <summary>The layer of the objects that get touches; null where that is none of them or all.</summary>
    public static int? ObjectLayer(this EventLayer layer) => layer switch
    {
        EventLayer.UI => Layer.UI,
        EventLayer.Dialog => Layer.Dialog,
        EventLayer.InformationUI => Layer.InformationUI,
        EventLayer.Guide => Layer.Guide,
        EventLayer.FrontUI => Layer.FrontUI,
        EventLayer.TopUI => Layer.TopUI,
        _ => null,
    };

    /// <summary>Gives a screen's root the layer and sorting order that all below it inherit.</summary>
    public static T OnPanelLayer<T>(this T root, PanelLayerType type) where T : INode
    {
        root.Owner.OwnLayer = type.InputLayer()?.ObjectLayer();
        return root.Ordered(type.Order());
    }
}
