/*
 * Builds a loaded UI scene to be stepped and drawn under measurement. One scaled canvas holds one
 * grid, and each cell is an image with a one-letter text child stretched over it, so the load
 * grows with the cell count. Some cells also carry looping tweens, which keep parts of the scene
 * changing between frames. The font comes from AssetStore.Current, which must be usable before the
 * call.
 */
using System.Numerics;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Bench;

/// <summary>A canvas with a grid of a few hundred images and texts, fading and scaling, with the draw list built each frame.</summary>
public static class UiScene
{
    public static Scene Build(int cells)
    {
        var scene = new Scene(7);
        scene.Screen.Set(540, 960);
        var font = AssetStore.Current.LoadFont(Fonts.Display);
        var root = new GameObject("Canvas", scene, rect: true);
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        root.AddComponent<Canvas>();
        var grid = new GameObject("Grid", root.Transform);
        grid.RectTransform.Size = new Vector2(1000, 1800);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(60, 60);
        layout.Spacing = new Vector2(6, 6);
        for (int i = 0; i < cells; i++)
        {
            var cell = new GameObject("cell" + i, grid.Transform);
            var img = cell.AddComponent<Image>();
            img.Color = new Color(0.9f, 0.8f, 0.6f);
            var label = new GameObject("Text", cell.Transform);
            label.RectTransform.Stretch();
            var t = label.AddComponent<Text>();
            t.Font = font;
            t.Value = ((char)('A' + i % 26)).ToString();
            t.FontSize = 40;
            // Every fourth image fades and every fifth label scales: of 20 cells, five fade, four
            // scale and only cell 0 does both.
            if (i % 4 == 0) img.DOFade(0.3f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            if (i % 5 == 0) label.Transform.DOScale(1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo);
        }
        scene.Load();
        return scene;
    }
}
