using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game;

/// <summary>Builds the game's scene. For now a title card, until the screens land.</summary>
public static class GameBoot
{
    public static void Build(Scene scene)
    {
        var go = new GameObject("TitleCard", scene, rect: false);
        go.AddComponent<TitleCard>();
    }
}

/// <summary>
/// Paints a banded background and the title straight into the draw list, after the builder has filled
/// it, so the window shows the scene running before the UI exists.
/// </summary>
sealed class TitleCard : Component
{
    static readonly Color Top = Color.Hex("#2B1E5C"), Bottom = Color.Hex("#E8746A");
    const int Bands = 24;

    protected override void Start() => StartCoroutine(PaintEachFrame());

    IEnumerator<object?> PaintEachFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (Scene.BuildDrawList) Paint(Scene.DrawList);
        }
    }

    void Paint(DrawList list)
    {
        float w = Scene.Screen.Width, h = Scene.Screen.Height, band = h / Bands;
        list.ClearColor = Top;
        for (int i = 0; i < Bands; i++)
        {
            ref var q = ref list.Add(DrawKind.Quad);
            q.Center = new Vector2(w / 2, band * (i + 0.5f));
            q.Size = new Vector2(w, band + 1);
            q.Color = Color.Lerp(Top, Bottom, i / (Bands - 1f));
        }
        float pulse = 0.5f + 0.5f * MathF.Sin((float)Time.Time * 2f);
        ref var ring = ref list.Add(DrawKind.Quad);
        ring.Center = new Vector2(w / 2, h * 0.62f);
        ring.Size = new Vector2(w * 0.5f, w * 0.5f);
        ring.Rotation = (float)Time.Time * 30f;
        ring.Color = Color.White.WithAlpha(0.25f + 0.2f * pulse);

        ref var t = ref list.Add(DrawKind.Text);
        t.Text = GameInfo.Title;
        t.Center = new Vector2(w / 2, h * 0.3f);
        t.Size = new Vector2(w, h * 0.15f);
        t.FontSize = w * 0.16f;
        t.Align = TextAlign.MiddleCenter;
        t.Color = Color.White;
        t.OutlineColor = Color.Hex("#1A1238");
        t.OutlineWidth = MathF.Max(1f, w * 0.006f);
    }
}
