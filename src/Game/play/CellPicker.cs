using System.Globalization;
using System.Numerics;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>
/// The chosen-cell hint: the player buys one hidden cell of their choice for Gold. Its button starts the
/// picking (hidden cells glow, a banner names the price and offers Cancel); a press on a hidden cell, or
/// the arrow keys and Enter, buys it; a shown cell is refused and costs nothing; Cancel, Escape or the
/// button again end the picking unpaid. The wheel takes no word while picking.
/// </summary>
public sealed class CellPicker : Component
{
    public UIGamePanel Panel = null!;
    public GameObject Banner = null!;
    public Text BannerText = null!;
    public Text PriceText = null!;

    public const string NoGold = "Not enough Gold: a chosen letter costs {0}", AllShown = "Every letter is already shown",
        AlreadyShown = "That letter is already shown";

    /// <summary>True from the button press until a cell is bought or the picking is cancelled.</summary>
    public bool IsPicking { get; private set; }

    /// <summary>The cell the keyboard points at while picking.</summary>
    public (int Row, int Cell) Cursor { get; private set; } = (-1, -1);

    int shownPrice = -1;
    float pulse;
    readonly Vector3[] corners = new Vector3[4];

    static UIPlayerData Data => UIPlayerData.GetInstance();

    public int Price => GoldPrices.CellHint(Data.TableConfig, Data.Gold);

    protected override void OnDisable() => Cancel();

    protected override void Update()
    {
        int price = Price;
        if (price != shownPrice)
        {
            shownPrice = price;
            PriceText.Value = N(price);
        }
        if (!IsPicking) return;
        // A finished or rebuilt board, or a pop-up over it, ends the picking unpaid.
        if (!Panel.IsBoardReady || Panel.IsBoardCompleted || Panel.Services?.HasPopPanel == true)
        {
            Cancel();
            return;
        }
        var input = Scene.Input;
        if (input.WasPressed(Key.Escape)) { Cancel(); return; }
        foreach (var edge in input.PointerEdges)
            if (edge.Down && CellAt(edge.Position, out int r, out int c)) { Choose(r, c); if (!IsPicking) return; }
        if (input.WasPressed(Key.Left)) MoveCursor(0, -1);
        if (input.WasPressed(Key.Right)) MoveCursor(0, 1);
        if (input.WasPressed(Key.Up)) MoveCursor(-1, 0);
        if (input.WasPressed(Key.Down)) MoveCursor(1, 0);
        if (input.WasPressed(Key.Enter) && Cursor.Row >= 0) { Choose(Cursor.Row, Cursor.Cell); if (!IsPicking) return; }
        Glow();
    }

    public void OnCellHintBtn()
    {
        UIManager.PlayButton();
        if (IsPicking) { Cancel(); return; }
        if (!Panel.IsBoardReady || Panel.IsBoardCompleted || Panel.IsRemind) return;
        if (!Panel.Board.NextHiddenCell(out int r, out int c)) { Toast(AllShown); return; }
        int price = Price;
        if (Data.Gold < price) { Toast(string.Format(CultureInfo.InvariantCulture, NoGold, N(price) + " Gold")); return; }
        IsPicking = true;
        Cursor = (r, c);
        BannerText.Value = $"Pick a hidden letter: {N(price)} Gold";
        Banner.SetActive(true);
        pulse = 0f;
    }

    public void OnCancelBtn()
    {
        UIManager.PlayButton();
        Cancel();
    }

    /// <summary>Ends the picking with nothing paid.</summary>
    public void Cancel()
    {
        if (!IsPicking) return;
        IsPicking = false;
        Cursor = (-1, -1);
        if (Banner != null) Banner.SetActive(false);
        Glow();
    }

    /// <summary>Buys cell <paramref name="c"/> of row <paramref name="r"/>: refused (and free) when it already shows.</summary>
    public void Choose(int r, int c)
    {
        var board = Panel.Board;
        if (board.IsRevealed(r, c)) { Toast(AlreadyShown); return; }
        if (board.Letter(r, c) == '\0') return;
        int price = Price;
        if (Data.Gold < price) { Toast(string.Format(CultureInfo.InvariantCulture, NoGold, N(price) + " Gold")); Cancel(); return; }
        Data.Gold -= price;
        Data.Stats.CellHintUsed();
        Cancel();
        Panel.UpdateRemind(r, c);
    }

    void MoveCursor(int dr, int dc)
    {
        var board = Panel.Board;
        var (r, c) = Cursor;
        if (dr != 0)
        {
            // Up and down go to the nearest row that still hides a cell, at the nearest hidden cell.
            for (int row = r + dr; row >= 0 && row < board.RowCount; row += dr)
            {
                int best = -1;
                for (int k = 0; k < board.Answers[row].Length; k++)
                    if (!board.IsRevealed(row, k) && (best < 0 || Math.Abs(k - c) < Math.Abs(best - c))) best = k;
                if (best >= 0) { Cursor = (row, best); return; }
            }
            return;
        }
        for (int k = c + dc; k >= 0 && k < board.Answers[r].Length; k += dc)
            if (!board.IsRevealed(r, k)) { Cursor = (r, k); return; }
    }

    /// <summary>The board cell under a screen pixel.</summary>
    public bool CellAt(Vector2 pixel, out int row, out int cell)
    {
        row = cell = -1;
        for (int r = 0; r < Panel.Board.RowCount; r++)
        {
            var t = Panel.Row(r);
            if (t == null) continue;
            for (int c = 0; c < t.ChildCount; c++)
            {
                if (t.GetChild(c) is not RectTransform rt) continue;
                rt.GetWorldCorners(corners);
                var a = Scene.Camera.WorldToScreen(corners[0]);
                var b = Scene.Camera.WorldToScreen(corners[2]);
                if (pixel.X >= MathF.Min(a.X, b.X) && pixel.X <= MathF.Max(a.X, b.X) && pixel.Y >= MathF.Min(a.Y, b.Y) && pixel.Y <= MathF.Max(a.Y, b.Y))
                {
                    (row, cell) = (r, c);
                    return true;
                }
            }
        }
        return false;
    }

    // Hidden cells glow gold while picking (a lit plate laid into each), and the keyboard's cell beats.
    void Glow()
    {
        pulse += Time.UnscaledDeltaTime;
        float beat = 1f + 0.08f * MathF.Sin(pulse * 8f);
        for (int r = 0; r < Panel.Board.RowCount; r++)
        {
            var t = Panel.Row(r);
            if (t == null) continue;
            for (int c = 0; c < t.ChildCount; c++)
            {
                var cell = t.GetChild(c);
                bool lit = IsPicking && !Panel.Board.IsRevealed(r, c);
                var glow = cell.Find(GlowName)?.GameObject;
                if (lit && glow == null)
                {
                    glow = Scenes.Ui.Fill(cell, GlowName, -6, -6, -6, -6);
                    Scenes.Ui.Image(glow, Scenes.SpriteNames.TileSelected, Color.White.WithAlpha(0.7f));
                    glow.Transform.SetAsFirstSibling();
                }
                else if (!lit && glow != null) Scene.Destroy(glow);
                bool cursor = IsPicking && (r, c) == Cursor;
                if (lit && glow?.GetComponent<Image>() is { } img) img.Color = Color.White.WithAlpha(cursor ? 1f : 0.5f);
                float s = cursor ? beat : 1f;
                cell.LocalScale = new Vector3(s, s, 1f);
            }
        }
    }

    const string GlowName = "PickGlow";

    static void Toast(string text) => ToasPanel.instance?.Show(text, 2f);

    static string N(int n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
