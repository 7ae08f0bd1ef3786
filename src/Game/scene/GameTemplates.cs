using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>
/// The play screen's templates: a board row ("GridHor"), a letter cell ("GridItem"), a wheel tile
/// ("PanItem") and the flying letter. They live under one inactive root, so they are never drawn or
/// updated; copies are made active.
/// </summary>
public static class GameTemplates
{
    public const float CellSize = 124f, CellGap = 14f, CellFont = 84f;
    public const float TileSize = 170f;
    /// <summary>The tile's letter is drawn at this scale, so the wheel's large font sizes fit the tile.</summary>
    public const float TileLetterScale = 0.55f;

    public sealed record Set(GameObject Row, GameObject Cell, GameObject Tile, Text FlyingText);

    /// <summary>Builds the templates under a new inactive root of <paramref name="scene"/>; the play screen's builder hands them to the parts that copy them.</summary>
    public static Set Build(Scene scene)
    {
        var holder = new GameObject("PlayTemplates", scene, rect: true);
        holder.SetActive(false);
        return new Set(Row(holder.Transform), Cell(holder.Transform), Tile(holder.Transform), FlyingText(holder.Transform));
    }

    static GameObject Row(Transform holder)
    {
        var row = Ui.Rect(holder, "GridHor", 0, 0, 0, CellSize);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = CellGap;
        layout.ChildAlignment = TextAlign.MiddleCenter;
        var fit = row.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        fit.VerticalFit = FitMode.PreferredSize;
        return row;
    }

    static GameObject Cell(Transform holder)
    {
        var cell = Ui.Rect(holder, "GridItem", 0, 0, CellSize, CellSize);
        Ui.Image(cell, SpriteNames.CellEmpty, Color.White);
        var effect = Ui.Fill(cell.Transform, "Effect");
        Ui.Image(effect, SpriteNames.CellFilled, Color.White);
        effect.SetActive(false);
        var text = Ui.Text(Ui.Fill(cell.Transform, "Text", 0, 6, 0, 0), "", CellFont, Palette.CellLetter);
        text.Alignment = TextAlign.MiddleCenter;
        // The high-contrast look marks a hint letter by shape too: a bar under it.
        var mark = Ui.Image(cell.Transform, "HintMark", SpriteNames.White, 0, -CellSize / 2 + 16, CellSize * 0.6f, 10, Palette.Gold);
        mark.GameObject.SetActive(false);
        return cell;
    }

    static GameObject Tile(Transform holder)
    {
        var tile = Ui.Rect(holder, "PanItem", 0, 0, TileSize, TileSize);
        Ui.Image(tile, SpriteNames.Tile, Color.White);
        float inner = TileSize / TileLetterScale;
        var textGo = Ui.Rect(tile.Transform, "Text", 0, 6, inner, inner);
        textGo.Transform.LocalScale = new Vector3(TileLetterScale, TileLetterScale, 1f);
        Ui.Text(textGo, "", 200, Palette.TileLetter);
        return tile;
    }

    static Text FlyingText(Transform holder)
    {
        var t = Ui.Text(Ui.Rect(holder, "FlyWordText", 0, 0, 700, 160), "", 80, Palette.TextLight);
        t.OutlineColor = Palette.TextOutline;
        t.OutlineWidth = 5f;
        return t;
    }
}
