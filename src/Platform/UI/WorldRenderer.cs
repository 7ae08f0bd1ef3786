using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// Something drawn in world space with a sorting layer and order. It draws after every canvas whose
/// sorting order is at most its own; among those, layer "Default" first, then "MyLineRenderer", then
/// any other layer, then by order.
/// </summary>
public abstract class WorldRenderer : Component
{
    public string SortingLayerName = "Default";
    public int SortingOrder;
    internal int Slot;

    internal static int LayerRank(string layer) => layer switch
    {
        "Default" => 0,
        "MyLineRenderer" => 1,
        _ => 2,
    };

    protected internal override void OnEnable() => Scene.Layout.Registry.Add(this);
    protected internal override void OnDisable() => Scene.Layout.Registry.Remove(this);
}
