using System.Numerics;
using WordWheel.Game.Player;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>
/// The wheel of letter tiles: one tile per letter of the level, placed one per frame around a circle,
/// whose world positions the drag input hit-tests. The shuffle button swaps two random tiles.
/// </summary>
public sealed class UIGamePan : Component
{
    public Vector3 centerPos;
    public float radius = 1f;
    public int mnum = 100;
    public float angle;
    public GameObject? cube;
#pragma warning disable IDE1006 // the name its callers use
    public static UIGamePan? instance
    {
        get => SceneServices.Current.Find<UIGamePan>();
        set => SceneServices.Current.Put(value);
    }
#pragma warning restore IDE1006
    public bool IsSwapPositionBtn;

    /// <summary>Scene values: the drag input whose letter positions this wheel writes, and the ad and report seam.</summary>
    public UITouchLineDrawer? LineDrawer;
    public PlayServices? Services;
    /// <summary>Tile art at rest and while selected; letter colours to match.</summary>
    public Sprite? TileSprite, TileSelectedSprite;
    public Color LetterColor = Color.Black, LetterSelectedColor = Color.White;

    Routine? placing;

    protected override void Awake() => instance = this;

    UITouchLineDrawer? Drawer => LineDrawer ?? UITouchLineDrawer.instance;

    /// <summary>True while the tiles of a new level are still being placed.</summary>
    public bool IsPlacing => placing != null;

    public void UpdateLayout()
    {
        DeleteOldImage(Transform);
        mnum = UIPlayerData.GetInstance().Word.Length;
        if (placing != null) StopCoroutine(placing);
        placing = StartCoroutine(CreateCubeAngle30());
        IsSwapPositionBtn = false;
    }

    IEnumerator<object?> CreateCubeAngle30()
    {
        centerPos = Transform.Position;
        var word = UIPlayerData.GetInstance().Word;
        int n = mnum;
        float fontSize = n <= 3 ? 220 : n <= 5 ? 200 : 160;
        angle = 0;
        int i = 0;
        int step = n > 0 ? 360 / n : 360;
        while (i < n && cube != null && i < word.Length)
        {
            float theta = (angle - 90f) * 3.14f / 180f;
            var p = new Vector3(centerPos.X + radius * MathF.Cos(theta), centerPos.Y + radius * MathF.Sin(theta), 0f);
            var tile = Scene.Instantiate(cube, Transform);
            tile.Transform.LocalPosition = p;
            tile.Transform.LocalEulerAngles = Vector3.Zero;
            var textGo = tile.Find("Text");
            var text = textGo?.GetComponent<Text>();
            if (text != null)
            {
                text.Value = char.ToUpperInvariant(word[i]).ToString();
                text.FontSize = fontSize;
                var shine = textGo!.GetOrAddComponent<ShineEffect>();
                shine.Color = TileShine;
                shine.Loop = true;
                shine.Delay = i + 1;
                shine.Play();
            }
            i++;
            yield return Wait.EndOfFrame;
            angle += step;
            if (angle >= 360) break;
        }
        UpdataLetterPositions();
        placing = null;
    }

    /// <summary>
    /// The letters' shine: a warm white as strong as the letters allow on each face of the tile (plain,
    /// and selected while a word is spelled), so a glyph gleams but never fades into its tile.
    /// </summary>
    public static readonly Color TileShine = Shine(Scenes.Palette.TileLetter, Scenes.Palette.Cream);
    public static readonly Color TileShineSelected = Shine(Scenes.Palette.TileLetterSelected, Scenes.Palette.Amber);

    static Color Shine(Color ink, Color paper)
    {
        var white = new Color(1f, 1f, 0.92f, 1f);
        return white.WithAlpha(Scenes.ContrastTable.ShineStrength(ink, paper, white, Scenes.ContrastTable.TileMinimum));
    }

    public void UpdataLetterPositions()
    {
        var drawer = Drawer;
        if (drawer == null) return;
        drawer.letterPositions.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) drawer.letterPositions.Add(Transform.GetChild(i).Position);
    }

    public void OnSwapPositionBtn()
    {
        Screens.UIManager.PlayButton();
        if (IsSwapPositionBtn) return;
        var data = UIPlayerData.GetInstance();
        if (data.SwapPosition > 0)
        {
            if (!ToSwapPositionBtn()) return;
            Services?.SendPROPAEvent();
            return;
        }
        var services = Services;
        if (services == null) { Log.Line("Shuffle ad: no ad service connected"); return; }
        services.ShowRewardedAd("继续进行游戏", () => { var d = UIPlayerData.GetInstance(); d.SwapPosition = Saturating.Add(d.SwapPosition, 2); });
    }

    /// <summary>Swaps two random tiles. A wheel of fewer than two tiles has no pair, so nothing is spent; returns false then.</summary>
    public bool ToSwapPositionBtn()
    {
        int count = Transform.ChildCount;
        if (count < 2) return false;
        var data = UIPlayerData.GetInstance();
        data.SwapPosition -= 1;
        data.Stats.ShuffleUsed();
        IsSwapPositionBtn = true;
        int a = Scene.Random.Range(0, count);
        int b = Scene.Random.Range(0, count);
        while (b == a) b = Scene.Random.Range(0, count);
        var ta = Transform.GetChild(a);
        var tb = Transform.GetChild(b);
        var pa = ta.Position;
        var pb = tb.Position;
        ta.DOMove(pb, 0.5f);
        tb.DOMove(pa, 0.5f).OnComplete(() => IsSwapPositionBtn = false);
        var drawer = Drawer;
        if (drawer != null && a < drawer.letterPositions.Count && b < drawer.letterPositions.Count)
        {
            drawer.letterPositions[a] = pb;
            drawer.letterPositions[b] = pa;
        }
        return true;
    }

    public void DeleteOldImage(Transform content)
    {
        for (int i = 0; i < content.ChildCount; i++) Scene.Destroy(content.GetChild(i).GameObject);
    }

    /// <summary>Lights the selected tiles (their child order is their letter index) and dims the rest.</summary>
    public void ShowSelected(List<int> selected)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var tile = Transform.GetChild(i).GameObject;
            bool on = selected.Contains(i);
            var img = tile.GetComponent<Image>();
            if (img != null) img.Sprite = on ? TileSelectedSprite ?? img.Sprite : TileSprite ?? img.Sprite;
            var text = tile.Transform.Find("Text")?.GameObject.GetComponent<Text>();
            if (text != null) text.Color = on ? LetterSelectedColor : LetterColor;
            var shine = text?.GameObject.GetComponent<ShineEffect>();
            if (shine != null) shine.Color = on ? TileShineSelected : TileShine;
        }
    }
}
