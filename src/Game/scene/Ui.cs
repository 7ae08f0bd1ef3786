using System.Numerics;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>
/// Small factories every scene builder uses, so that rectangles, texts, buttons and pop-up shells look
/// the same everywhere. Sizes are layout units of the 1080 x 1920 reference canvas; y points up.
/// </summary>
public static class Ui
{
    /// <summary>The ambient game's fonts; its asset store reads each once.</summary>
    public static Font? Display => AssetStore.Current.LoadFont(Fonts.Display);
    public static Font? Body => AssetStore.Current.LoadFont(Fonts.Body);

    public static Sprite? Sprite(string path) => AssetStore.Current.LoadSprite(path);

    /// <summary>A rectangle anchored at (ax, ay) of its parent (0..1 each, pivot the same), at offset (x, y).</summary>
    public static GameObject Rect(Transform parent, string name, float ax, float ay, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent, rect: true);
        var rt = go.RectTransform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(ax, ay);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return go;
    }

    /// <summary>A rectangle centred in its parent at offset (x, y).</summary>
    public static GameObject Rect(Transform parent, string name, float x, float y, float w, float h) =>
        Rect(parent, name, 0.5f, 0.5f, x, y, w, h);

    public static GameObject Rect(Transform parent, string name, Place at) =>
        Rect(parent, name, at.Anchor.X, at.Anchor.Y, at.X, at.Y, at.Width, at.Height);

    /// <summary>A rectangle that fills its parent, less the insets.</summary>
    public static GameObject Fill(Transform parent, string name, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var go = new GameObject(name, parent, rect: true);
        go.RectTransform.Stretch(left, bottom, right, top);
        return go;
    }

    public static Image Image(GameObject go, string? sprite, Color color, bool raycast = false)
    {
        var img = go.AddComponent<Image>();
        img.Sprite = sprite == null ? null : Sprite(sprite);
        img.Color = color;
        img.RaycastTarget = raycast;
        if (img.Sprite is { HasBorder: true }) img.Type = ImageType.Sliced;
        return img;
    }

    public static Image Image(Transform parent, string name, string? sprite, float x, float y, float w, float h, Color? color = null) =>
        Image(Rect(parent, name, x, y, w, h), sprite, color ?? Color.White);

    public static Image Image(Transform parent, string name, string? sprite, Place at, Color? color = null) =>
        Image(Rect(parent, name, at), sprite, color ?? Color.White);

    /// <summary>
    /// Fills a translucent board plate with a near-opaque dark plate (call it before adding the plate's
    /// content), so the drifting clouds behind do not show through the board. Inset to keep the rim visible.
    /// </summary>
    public static Image Backing(GameObject plate)
    {
        const float inset = Metrics.BackingInset;
        var img = Image(Fill(plate.Transform, "Backing", inset, inset, inset, inset), SpriteNames.Toast, Color.White);
        img.Type = ImageType.Sliced;
        return img;
    }

    /// <summary>A text element filling <paramref name="go"/>.</summary>
    public static Text Text(GameObject go, string value, float size, Color color, TextAlign align = TextAlign.MiddleCenter, bool bold = true)
    {
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.Font = bold ? Display : Body;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        t.RaycastTarget = false;
        return t;
    }

    public static Text Text(Transform parent, string name, string value, float x, float y, float w, float h, float size, Color color,
        TextAlign align = TextAlign.MiddleCenter, bool bold = true) =>
        Text(Rect(parent, name, x, y, w, h), value, size, color, align, bold);

    public static Text Text(Transform parent, string name, string value, Place at, float size, Color color,
        TextAlign align = TextAlign.MiddleCenter, bool bold = true) =>
        Text(Rect(parent, name, at), value, size, color, align, bold);

    /// <summary>Light text with a dark outline, readable over the sky.</summary>
    public static Text Title(Transform parent, string name, string value, float x, float y, float w, float h, float size) =>
        Title(parent, name, value, Place.At(x, y, w, h), size);

    public static Text Title(Transform parent, string name, string value, Place at, float size)
    {
        var t = Text(parent, name, value, at, size, Palette.TextLight);
        t.OutlineColor = Palette.TextOutline;
        t.OutlineWidth = Math.Max(2f, size * 0.06f);
        return t;
    }

    /// <summary>The ribbon with a screen's title under the top bar; the text is filled in when the screen shows.</summary>
    public static Text ScreenTitle(Transform screen)
    {
        var ribbon = Image(Rect(screen, "Ribbon", Place.On(Place.Top, 0, -250, 820, 170)), SpriteNames.Ribbon, Color.White);
        var title = Title(ribbon.Transform, "Title", "", Place.At(0, 14, 640, 110), TypeScale.Title);
        title.BestFit = true;
        return title;
    }

    /// <summary>A pill button with a label. The sound and the action are the caller's (handlers play "button" first).</summary>
    public static Button Button(Transform parent, string name, string label, float x, float y, float w, float h, Action? onClick,
        string sprite = SpriteNames.BtnPrimary, Color? labelColor = null, float fontSize = TypeScale.Button) =>
        Button(parent, name, label, Place.At(x, y, w, h), onClick, sprite, labelColor, fontSize);

    public static Button Button(Transform parent, string name, string label, Place at, Action? onClick,
        string sprite = SpriteNames.BtnPrimary, Color? labelColor = null, float fontSize = TypeScale.Button)
    {
        var go = Rect(parent, name, at);
        var img = Image(go, sprite, Color.White, raycast: true);
        var b = go.AddComponent<Button>();
        b.TargetGraphic = img;
        b.Transition = SelectableTransition.Scale;
        if (onClick != null) b.OnClick.AddListener(onClick);
        if (label.Length > 0)
        {
            const float ix = Metrics.LabelInsetX, iy = Metrics.LabelInsetY;
            var t = Text(Fill(go.Transform, "Text", ix, iy, ix, iy), label, fontSize, labelColor ?? Palette.TextLight);
            t.OutlineColor = Palette.ButtonOutline.WithAlpha(0.6f);
            t.OutlineWidth = 3;
            t.BestFit = true;
        }
        return b;
    }

    /// <summary>A round button with an icon glyph on it.</summary>
    public static Button IconButton(Transform parent, string name, string icon, float x, float y, float size, Action? onClick,
        string plate = SpriteNames.BtnRound, float ax = 0.5f, float ay = 0.5f)
    {
        var go = Rect(parent, name, ax, ay, x, y, size, size);
        var img = Image(go, plate, Color.White, raycast: true);
        var b = go.AddComponent<Button>();
        b.TargetGraphic = img;
        b.Transition = SelectableTransition.Scale;
        if (onClick != null) b.OnClick.AddListener(onClick);
        Image(go.Transform, "Icon", icon, Place.Square(0, 0, size * Metrics.IconGlyphShare));
        return b;
    }

    /// <summary>
    /// A pop-up shell: a full-screen backdrop image on the panel itself (faded by the transitions), a
    /// canvas group, and a child "Root" holding a cream plate of the given size. Returns the panel; put
    /// content under <c>panel.Find("Root")</c>. Starts switched off.
    /// </summary>
    public static GameObject Popup(Transform canvas, string name, float w, float h, string? title = null)
    {
        var panel = Fill(canvas, name);
        var backdrop = Image(panel, null, Palette.Backdrop.WithAlpha(0.5f), raycast: true);
        backdrop.RaycastTarget = true; // swallows taps meant for the screen behind
        panel.AddComponent<CanvasGroup>();
        var root = Rect(panel.Transform, "Root", 0, 0, w, h);
        Image(root, SpriteNames.Panel, Color.White, raycast: true);
        if (title != null)
        {
            float ribbonW = Math.Min(w * Metrics.RibbonShare, Metrics.RibbonMaxWidth);
            var ribbon = Image(root.Transform, "Ribbon", SpriteNames.Ribbon, Place.At(0, h / 2 - 10, ribbonW, Metrics.RibbonHeight));
            var t = Title(ribbon.Transform, "Title", title, Place.At(0, 12, ribbonW - 180, 110), TypeScale.PopupTitle);
            t.BestFit = true;
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes <paramref name="view"/> a clipped list that scrolls up and down: a clear image catches the wheel
    /// and drags between rows, and a "Content" child of the given width, anchored at the top, holds the rows.
    /// </summary>
    public static (ScrollRect Scroll, RectTransform Content) VerticalScroll(GameObject view, float contentWidth)
    {
        Image(view, SpriteNames.White, Color.White.WithAlpha(0f), raycast: true);
        view.AddComponent<RectMask2D>();
        var content = Rect(view.Transform, "Content", 0.5f, 1f, 0, 0, contentWidth, 0).RectTransform;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return (scroll, content);
    }

    /// <summary>The close (X) button in the upper right corner of a pop-up's "Root".</summary>
    public static Button CloseButton(GameObject popupRoot, Action onClick) =>
        IconButton(popupRoot.Transform, "CloseBtn", SpriteNames.IconClose, -Metrics.CloseInset, -Metrics.CloseInset, Metrics.IconButton, onClick,
            SpriteNames.BtnRoundViolet, 1f, 1f);
}
