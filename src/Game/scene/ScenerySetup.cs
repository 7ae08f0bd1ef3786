using WordWheel.Game.Util;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>
/// Ambient sky for a screen's backdrop: a few soft clouds drifting left to right and leaves that the
/// wind carries down. Call <see cref="Add"/> right after the screen's background image, so the
/// scenery lies over the sky and under everything else.
/// </summary>
public static class ScenerySetup
{
    // Cloud sprite, centre (layout units from the area's centre), width, alpha.
    static readonly (string Sprite, float X, float Y, float W, float A)[] Clouds =
    {
        (SpriteNames.Cloud1, -260, 700, 520, 0.55f),
        (SpriteNames.Cloud0, 330, 430, 420, 0.45f),
        (SpriteNames.Cloud2, -380, 120, 300, 0.35f),
        (SpriteNames.Cloud0, 200, -260, 360, 0.28f),
    };

    static readonly (float X, float Y, float Size)[] Leaves =
    {
        (-200, 820, 96),
        (260, 300, 80),
        (40, -200, 72),
    };

    /// <summary>Adds the scenery as a full-size, touch-transparent child of <paramref name="parent"/> and returns it.</summary>
    public static GameObject Add(Transform parent)
    {
        var area = Ui.Fill(parent, "Scenery");
        foreach (var (sprite, x, y, w, a) in Clouds)
        {
            var img = Ui.Image(area.Transform, "Cloud", sprite, x, y, w, w / 2f, Palette.TextLight.WithAlpha(a));
            img.GameObject.AddComponent<CloudFlow>().background = area.RectTransform;
        }
        var wind = new GameObject("Wind", area.Transform);
        wind.AddComponent<WindZoneRandomDirection>();
        foreach (var (x, y, size) in Leaves)
        {
            var leaf = Ui.Image(area.Transform, "Leaf", SpriteNames.Leaf, x, y, size, size, Platform.Core.Color.White.WithAlpha(0.9f));
            var carried = leaf.GameObject.AddComponent<WindLeaf>();
            carried.wind = wind.Transform;
            carried.background = area.RectTransform;
        }
        return area;
    }
}
