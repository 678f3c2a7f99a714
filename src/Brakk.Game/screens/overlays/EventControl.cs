namespace Brakk.Game;

/// <summary>Decides which screens get touches.</summary>
public sealed class EventControl : Component
{
    public static EventControl? Instance => Current<EventControl>.Value;

    public EventLayer curEventLayer { get; private set; } = EventLayer.UI;

    /// <summary>The last layer other than <see cref="EventLayer.None"/>.</summary>
    public EventLayer preNotEmptyLayer { get; private set; } = EventLayer.UI;

    private EventLayer? lentFrom;

    public void Init() => Current<EventControl>.Value = this;

    public void ChangeEventLayer(PanelLayerType layerType)
    {
        if (layerType.InputLayer() is { } layer)
            ChangeEventLayer(layer);
    }

    public void ChangeEventLayer(EventLayer layer)
    {
        curEventLayer = layer;
        if (layer == EventLayer.None)
        {
            Pointer.Mask = LayerMask.None;
            return;
        }

        Pointer.Mask = layer.ObjectLayer() is { } only ? LayerMask.Of(only) : LayerMask.All;
        preNotEmptyLayer = layer;
    }

    public void RecoverEventLayer() => ChangeEventLayer(preNotEmptyLayer);

    /// <summary>
    /// If the tutorial holds the touches, gives them to a layer that must have them, until <see cref="TakeBack"/> returns them.
    /// </summary>
    public void LendFromGuide(EventLayer layer)
    {
        if (curEventLayer != EventLayer.Guide)
            return;
        lentFrom = curEventLayer;
        ChangeEventLayer(layer);
    }

    public void TakeBack()
    {
        if (lentFrom is not { } layer)
            return;
        lentFrom = null;
        ChangeEventLayer(layer);
    }
}
