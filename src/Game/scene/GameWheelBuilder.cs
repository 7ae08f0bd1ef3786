/*
 * Builds the lower part of the play screen: the letter wheel on its plate, then the hint, shuffle,
 * extra-word and gift buttons around it. Wheel has to run first, since Buttons needs the UIGamePan
 * it returns as the target of the shuffle click. Buttons wires the other clicks to the UIGamePanel
 * and stores the objects, texts and sprites made here in its fields. Later siblings draw over
 * earlier ones, so the order of creation is also the order of the layers.
 */
using System.Numerics;
using WordWheel.Game.Play;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The wheel with its plate, and the four round buttons around it, on the bottom strip of the play screen.</summary>
public static class GameWheelBuilder
{
    /// <summary>
    /// Button centres, measured from the middle of the strip's lower edge: SideX to either side,
    /// LowY or HighY up. At 150 units a side, the lower pair covers heights 75 to 225 and the book
    /// 525 to 675.
    /// </summary>
    const float ButtonSize = 150f, SideX = 445f, LowY = 150f, HighY = 600f;

    public static UIGamePan Wheel(Transform bottom, GameObject tile, PlayServices services)
    {
        float c = GameScreenBuilder.WheelCentre;
        var plate = Ui.Rect(bottom, "WheelPlate", Place.On(Place.Bottom, 0, c, GameScreenBuilder.WheelPlateSize, GameScreenBuilder.WheelPlateSize));
        // With the pivot in the middle, c is the height of the plate's centre rather than of an
        // edge, which keeps it concentric with the wheel object below.
        plate.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        Ui.Image(plate, SpriteNames.WheelPlate, Color.White);
        var wheelGo = Ui.Rect(bottom, "Wheel", Place.On(Place.Bottom, 0, c, 0, 0));
        var wheel = wheelGo.AddComponent<UIGamePan>();
        wheel.radius = GameScreenBuilder.WheelRadius;
        // This is the shared template, kept under an inactive root; it is there to be copied, not
        // shown itself.
        wheel.cube = tile;
        wheel.Services = services;
        wheel.TileSprite = Ui.Sprite(SpriteNames.Tile);
        wheel.TileSelectedSprite = Ui.Sprite(SpriteNames.TileSelected);
        wheel.LetterColor = Palette.TileLetter;
        wheel.LetterSelectedColor = Palette.TileLetterSelected;
        return wheel;
    }

    public static void Buttons(Transform bottom, UIGamePanel panel, UIGamePan wheel)
    {
        var hint = Corner(bottom, "Remind", SpriteNames.IconHint, SpriteNames.BtnRound, SideX, LowY, panel.OnRemindBtn);
        panel.Remind = hint.GameObject;
        panel.RemindText = Count(hint.Transform);
        Ad(hint.Transform);
        panel.RemindKey = Ui.Sprite(SpriteNames.PropHint);

        // The click goes to the wheel, which holds the tiles, while the button, its count and its
        // sprite go to the panel just as the hint's do.
        var shuffle = Corner(bottom, "SwapPosition", SpriteNames.IconShuffle, SpriteNames.BtnRoundViolet, -SideX, LowY, wheel.OnSwapPositionBtn);
        panel.SwapPosition = shuffle.GameObject;
        panel.SwapPositionText = Count(shuffle.Transform);
        Ad(shuffle.Transform);
        panel.SwapPositionKey = Ui.Sprite(SpriteNames.PropShuffle);

        // Drawn before the book, so it shines from behind it once the box is full.
        var glow = Ui.Image(bottom, "ExtraWordGlow", SpriteNames.Glow, Place.Square(SideX, HighY, 280), Palette.Gold.WithAlpha(0.85f));
        // The anchors move to the strip's lower middle after the image was placed, so the position
        // is set again to land on the book's centre.
        glow.RectTransform.AnchorMin = glow.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        glow.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        glow.RectTransform.AnchoredPosition = new Vector2(SideX, HighY);
        // At 280 units the glow reaches 65 beyond each side of the 150-unit book; as a raycast
        // target it would take clicks out there.
        glow.RaycastTarget = false;
        glow.GameObject.SetActive(false);
        panel.ExtraWordsGlow = glow.GameObject;
        var extra = Corner(bottom, "ExtraWordBtn", SpriteNames.IconExtra, SpriteNames.BtnRoundViolet, SideX, HighY, panel.OnExtraWordBtn);
        panel.ExtraWordsPos = extra.Transform;
        panel.ExtraWordsText = Tally(extra.Transform);

        GiftPack(bottom, panel);
    }

    static Button Corner(Transform bottom, string name, string icon, string plate, float x, float y, Action onClick)
    {
        var b = Ui.IconButton(bottom, name, icon, x, y, ButtonSize, onClick, plate, 0.5f, 0f);
        // Centre the button on (x, y) rather than hanging it from its lower edge.
        b.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        return b;
    }

    /// <summary>The charge count in a small dark disc on the button's upper right.</summary>
    static Text Count(Transform button)
    {
        // The disc's centre is 52 right and up, and its radius is 32, so it reaches 84 from the
        // button's centre and hangs 9 units over the 75-unit half side.
        const float disc = 64, corner = 52;
        var dot = Ui.Image(button, "Count", SpriteNames.White, Place.Square(corner, corner, disc), Palette.Coral);
        dot.Sprite = Ui.Sprite(SpriteNames.DotOn);
        dot.Color = Color.White;
        var t = Ui.Title(dot.Transform, "Text", "", Place.At(0, 2, disc, 56), TypeScale.Note);
        t.BestFit = true;
        return t;
    }

    /// <summary>The book's "n/5" in a pill across its lower edge.</summary>
    static Text Tally(Transform button)
    {
        var pill = Ui.Image(button, "Count", SpriteNames.White, Place.At(0, -66, 112, 52), Palette.Coral);
        pill.Sprite = Ui.Sprite(SpriteNames.Bubble);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.Ink;
        var t = Ui.Title(pill.Transform, "Text", "0/5", Place.At(0, 2, 104, 48), TypeScale.Caption);
        t.BestFit = true;
        return t;
    }

    static void Ad(Transform button)
    {
        var ad = Ui.Image(button, "AD", SpriteNames.AdBadge, Place.At(0, -62, 96, 60));
        ad.GameObject.SetActive(false);
    }

    static void GiftPack(Transform bottom, UIGamePanel panel)
    {
        var go = Ui.Rect(bottom, "GiftPackBtn", Place.On(Place.Bottom, -SideX, HighY, 170, 170));
        go.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // The clear image draws nothing but gives the button a hit area over the whole 170-unit
        // square, whichever box is showing.
        var hit = Ui.Image(go, null, Color.Clear, raycast: true);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.OnClick.AddListener(panel.OnGiftPackBtn);
        const float boxY = 6;
        var light = Ui.Image(go.Transform, "Light", SpriteNames.Rays, Place.Square(0, 0, 300), Palette.Gold.WithAlpha(0.7f));
        light.GameObject.SetActive(false);
        // The pack starts in its locked look: this box is active, the rays and the open box are
        // not. Both boxes share boxY, so swapping them does not shift the picture.
        var closed = Ui.Image(go.Transform, "Lock", SpriteNames.GiftClosed, Place.Square(0, boxY, 150));
        var open = Ui.Image(go.Transform, "UnLock", SpriteNames.GiftOpen, Place.Square(0, boxY, 160));
        open.GameObject.SetActive(false);
        var time = Ui.Title(go.Transform, "Time", "", Place.At(0, -88, 200, 56), TypeScale.Note);
        panel.GiftPackBtn = button;
        panel.GiftPackLight = light.GameObject;
        panel.GiftPackLockImage = closed.GameObject;
        panel.GiftPackUnLockImage = open.GameObject;
        panel.GiftPackTimeText = time;
    }
}
