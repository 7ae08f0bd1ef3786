using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>
/// The board's widgets: one row per answer under <see cref="UIGamePanel.Box"/>, one cell per letter,
/// scaled down to fit <see cref="UIGamePanel.BoxSize"/>. It shows what the <see cref="AnswerBoard"/>
/// holds and never reads a cell back.
/// </summary>
public sealed class BoardView(UIGamePanel panel)
{
    /// <summary>The row of answer <paramref name="k"/>, or null while the board is not built.</summary>
    public Transform? Row(int k)
    {
        var box = panel.Box;
        return box != null && k >= 0 && k < box.ChildCount ? box.GetChild(k) : null;
    }

    /// <summary>One row of cells per answer, the revealed letters shown.</summary>
    public void Build(AnswerBoard board, GameObject rowTemplate, GameObject cellTemplate)
    {
        var box = panel.Box;
        if (box == null) return;
        var scene = panel.Scene;
        for (int k = 0; k < board.RowCount; k++)
        {
            var row = scene.Instantiate(rowTemplate);
            for (int j = 0; j < board.Answers[k].Length; j++)
            {
                var cell = scene.Instantiate(cellTemplate, row.Transform);
                if (board.IsRevealed(k, j)) ShowCell(cell.Transform, board.Letter(k, j));
            }
            row.Transform.SetParent(box, false);
        }
    }

    /// <summary>Scales the rows down (never up) so they fit the room the plate leaves.</summary>
    public void FitToRoom()
    {
        var box = panel.Box;
        var room = panel.BoxSize;
        if (box == null || room == null) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);
        var size = box.Size;
        var space = room.Size;
        if ((space.X < size.X || space.Y < size.Y) && size.X > 0 && size.Y > 0)
        {
            float s = MathF.Min(space.X / size.X, space.Y / size.Y);
            box.LocalScale = new Vector3(s, s, s);
        }
    }

    /// <summary>The board's scale: flying letters land at the cells' size.</summary>
    public float Scale => panel.Box?.LocalScale.X ?? 1f;

    /// <summary>The letter size of the cells of <paramref name="row"/>.</summary>
    public static float FontSize(Transform row) => (row.ChildCount > 0 ? CellText(row.GetChild(0)) : null)?.FontSize ?? 80f;

    /// <summary>Shows <paramref name="letter"/> in <paramref name="cell"/>, with its glow.</summary>
    public static void ShowCell(Transform cell, char letter)
    {
        var text = CellText(cell);
        if (text != null) text.Value = letter.ToString();
        cell.Find("Effect")?.GameObject.SetActive(true);
    }

    static Text? CellText(Transform cell) => cell.Find("Text")?.GameObject.GetComponent<Text>();
}
