using System.Numerics;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>
/// Lays out one theme's world in an area, back to front: the sky in three tints of one fade, stars, the
/// family's sun, moon or aurora, drifting clouds, the far and the near silhouettes (the city's lit
/// windows over its street), motes on the wind, and the vignette. Every sprite is white and takes its
/// colour from the theme's look, so any number of themes share the family's shapes.
/// </summary>
public static class ThemeSceneryBuilder
{
    // Cloud sprite, centre (from the area's centre), width.
    static readonly (string Sprite, float X, float Y, float W)[] Clouds =
    {
        (SpriteNames.Cloud1, -250, 640, 520),
        (SpriteNames.Cloud0, 320, 380, 400),
        (SpriteNames.Cloud2, -360, 60, 300),
    };

    static readonly (float X, float Y)[] MoteStarts =
    {
        (-380, 820), (-120, 520), (200, 900), (420, 300), (-300, 40), (80, -200), (330, -420),
    };

    /// <summary>Builds <paramref name="look"/>'s world as a full-size child of <paramref name="parent"/>; its canvas group fades it.</summary>
    public static GameObject Build(Transform parent, ThemeLook look, string name = "World")
    {
        var world = Ui.Fill(parent, name);
        world.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var t = world.Transform;

        Ui.Image(Ui.Fill(t, "Sky"), SpriteNames.White, look.SkyBottom);
        Band(t, "SkyMid", SpriteNames.SkyFade, 0.82f, look.SkyMid);
        Band(t, "SkyTop", SpriteNames.SkyFade, 0.45f, look.SkyTop);
        if (look.Stars > 0f) Band(t, "Stars", SpriteNames.SkyStars, 0.6f, Color.White.WithAlpha(look.Stars));

        switch (look.Family)
        {
            case SceneryFamily.Aurora:
                Band(t, "Aurora", SpriteNames.AuroraLights, 0.55f, look.Detail.WithAlpha(0.75f), fromTop: 0.12f);
                break;
            case SceneryFamily.City:
                Ui.Image(t, "Moon", SpriteNames.SceneGlow, 300, 560, 300, 300, look.Detail.WithAlpha(0.9f));
                break;
            default:
                var (x, y, size) = look.Family switch
                {
                    SceneryFamily.Garden => (-260f, -120f, 560f),
                    SceneryFamily.Sea => (260f, 420f, 340f),
                    SceneryFamily.Mountain => (-300f, 520f, 320f),
                    _ => (180f, -60f, 640f),
                };
                Ui.Image(t, "Sun", SpriteNames.SceneGlow, x, y, size, size, look.Detail);
                break;
        }

        foreach (var (sprite, x, y, w) in Clouds)
        {
            var img = Ui.Image(t, "Cloud", sprite, x, y, w, w / 2f, look.Cloud);
            img.GameObject.AddComponent<CloudFlow>().background = world.RectTransform;
        }

        Ground(t, "Far", SpriteNames.SceneryLayer(look.Family, near: false), look.Far);
        Ground(t, "Near", SpriteNames.SceneryLayer(look.Family, near: true), look.Near);
        if (look.Family == SceneryFamily.City) Ground(t, "Windows", SpriteNames.CityWindows, look.Detail);

        var wind = new GameObject("Wind", t);
        wind.AddComponent<WindZoneRandomDirection>();
        var kind = look.Drift;
        float moteSize = kind switch { MoteKind.Sand => 22f, MoteKind.Bubbles => 46f, MoteKind.Fireflies => 40f, _ => 36f };
        for (int i = 0; i < MoteStarts.Length; i++)
        {
            var (x, y) = MoteStarts[i];
            float s = moteSize * (0.75f + 0.1f * (i % 4));
            var mote = Ui.Image(t, "Mote", SpriteNames.Mote(kind), x, y, s, s, look.Motes.WithAlpha(ThemeLooks.MoteAlpha));
            var carried = mote.GameObject.AddComponent<WindLeaf>();
            carried.wind = wind.Transform;
            carried.background = world.RectTransform;
            carried.speed = kind switch { MoteKind.Sand => 0.6f, MoteKind.Snow => 0.22f, MoteKind.Fireflies => 0.12f, _ => 0.3f };
            carried.rises = kind is MoteKind.Bubbles or MoteKind.Fireflies;
        }

        Ui.Image(Ui.Fill(t, "Vignette"), SpriteNames.BgVignette, Color.White);
        return world;
    }

    // A full-width strip hanging from the top edge (after a gap of fromTop), a share of the area tall.
    static void Band(Transform parent, string name, string sprite, float share, Color color, float fromTop = 0f)
    {
        var go = new GameObject(name, parent, rect: true);
        var rt = go.RectTransform;
        rt.AnchorMin = new Vector2(0f, 1f - fromTop - share);
        rt.AnchorMax = new Vector2(1f, 1f - fromTop);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        Ui.Image(go, sprite, color);
    }

    // A silhouette standing on the bottom edge at its drawn height, its copies side by side across the width.
    static void Ground(Transform parent, string name, string sprite, Color color)
    {
        var go = new GameObject(name, parent, rect: true);
        var rt = go.RectTransform;
        rt.AnchorMin = new Vector2(0f, 0f);
        rt.AnchorMax = new Vector2(1f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        var art = Ui.Sprite(sprite);
        rt.SizeDelta = new Vector2(0f, art?.Height ?? 400);
        rt.AnchoredPosition = Vector2.Zero;
        var strip = go.AddComponent<SilhouetteStrip>();
        strip.Sprite = sprite;
        strip.Tint = color;
        strip.DrawnWidth = art?.Width ?? 1080;
        strip.Relay();
    }
}
