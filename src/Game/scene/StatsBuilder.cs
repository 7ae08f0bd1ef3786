/*
 * Builds the statistics pop-up with one row per entry of UIStatsPanel.Labels, leaving the value
 * texts empty and handing them to the panel's UIStatsPanel through Values, where index i matches
 * label i.
 */
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The statistics pop-up: a label and a value per row on the cream plate.</summary>
public static class StatsBuilder
{
    const float RowHeight = 82, Indent = 40;

    public static GameObject Build(SceneRoot root)
    {
        int n = UIStatsPanel.Labels.Length;
        // The plate grows with the label count: 10 labels give 10 * 82 + 240 = 1060.
        float h = n * RowHeight + 240;
        var panel = Ui.Popup(root.Canvas, "StatsPanel", 900, h, "Statistics");
        var stats = panel.AddComponent<UIStatsPanel>();
        var body = panel.Find("Root")!;
        var b = body.Transform;
        Ui.CloseButton(body, stats.OnCloseBtn);

        stats.Values = new Text[n];
        // Centre of the first row; the last one then lies 152 above the bottom edge, whatever n
        // is.
        float top = h / 2 - 170;
        // Indented rows are picked by index, so reordering Labels means changing that test too.
        for (int i = 0; i < n; i++)
        {
            float y = top - i * RowHeight;
            // Answers and extra words make up the words found, so they sit indented under it.
            bool part = i is 2 or 3;
            if (i % 2 == 0) Ui.Image(b, "Band" + i, SpriteNames.White, Place.At(0, y, 780, RowHeight - 6), Palette.CreamShade.WithAlpha(0.35f));
            // The size set at the end replaces the 760 width passed to Place.At.
            Ui.Text(b, "Label" + i, UIStatsPanel.Labels[i], Place.At(part ? Indent : 0, y, 760, RowHeight), TypeScale.Label, part ? Palette.InkSoft : Palette.Ink,
                TextAlign.MiddleLeft, bold: !part)
                .RectTransform.SizeDelta = new System.Numerics.Vector2(part ? Metrics.LineWidth - Indent : Metrics.LineWidth, RowHeight);
            var v = Ui.Text(b, "Value" + i, "", Place.At(0, y, Metrics.LineWidth, RowHeight), TypeScale.Label, Palette.Ink, TextAlign.MiddleRight);
            v.BestFit = true;
            stats.Values[i] = v;
        }
        return panel;
    }
}
