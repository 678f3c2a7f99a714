namespace Brakk.Game;

/// <summary>A screen of a scene, with its layer.</summary>
public readonly record struct UIPanelStruct(PanelType panelType, PanelLayerType layerType);
