using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The strip at the top of the selection screens and the play screen.</summary>
public static class TopBarBuilder
{
    public const float Height = 190;

    public static UITopBar Build(SceneRoot root)
    {
        var go = Ui.Rect(root.Canvas, "TopBar", Place.On(Place.Top, 0, -10, 1080, Height));
        var bar = go.AddComponent<UITopBar>();
        var t = go.Transform;

        const float inset = Metrics.BarInset, side = Metrics.IconButton;
        bar.BackBtn = Ui.IconButton(t, "BackBtn", SpriteNames.IconBack, inset, 0, side, bar.OnBackBtn, SpriteNames.BtnRoundViolet, 0f, 0.5f).GameObject;
        bar.SettingBtn = Ui.IconButton(t, "SettingBtn", SpriteNames.IconSettings, -inset, 0, side, bar.OnSettingBtn, SpriteNames.BtnRoundViolet, 1f, 0.5f).GameObject;

        // Wide enough that "Level" ends inside the pill, with the same gap to the back button.
        (bar.LvButton, var caption, bar.LvImg) = Display(t, "LvButton", -264, 200, SpriteNames.LevelBadge, Palette.Violet, null);
        caption.Value = "Level";
        caption.FontSize = 38;
        caption.RectTransform.SizeDelta = new Vector2(90, 60);
        // The level number sits on the badge itself.
        bar.LvText = Ui.Title(bar.LvButton.Find("Icon")!.Transform, "LvText", "1", Place.At(0, 4, 100, 70), ValueSize);
        (bar.CoinButton, bar.CoinText, bar.CoinImg) = Display(t, "CoinButton", -12, 250, SpriteNames.Coin, Palette.Gold, bar.OnGoldMachineBtn);
        (bar.CashButton, bar.CashText, bar.CashImg) = Display(t, "CashButton", 262, 250, SpriteNames.Cash, Palette.Mint, bar.OnCashMachineBtn);
        return bar;
    }

    /// <summary>A dark pill with an icon on its left, a value and a thin progress bar along its bottom.</summary>
    // The values on the pills and the level on its badge.
    const float ValueSize = 46;

    static (GameObject, Text, Image) Display(Transform parent, string name, float x, float w, string icon, Color fill, Action? onClick)
    {
        var go = Ui.Rect(parent, name, Place.At(x, 0, w, 100));
        var plate = Ui.Image(go, SpriteNames.Toast, Palette.Night.WithAlpha(0.72f), raycast: onClick != null);
        if (onClick != null)
        {
            var b = go.AddComponent<Button>();
            b.TargetGraphic = plate;
            b.Transition = SelectableTransition.ColorTint;
            b.OnClick.AddListener(onClick);
        }
        var g = go.Transform;
        Ui.Image(Ui.Rect(g, "Icon", Place.On(Place.Left, -14, 4, 104, 104)), icon, Color.White);
        var label = Ui.Text(Ui.Rect(g, "Label", Place.On(Place.Left, 96, 0, w - 110, 60)), "", ValueSize, Palette.TextLight, Platform.Rendering.TextAlign.MiddleLeft);
        label.OutlineColor = Palette.TextOutline;
        label.OutlineWidth = 2;
        label.BestFit = true;
        var track = Ui.Rect(g, "Track", Place.On(Place.Bottom, 40, 10, w - 120, 16));
        Ui.Image(track, SpriteNames.ProgressTrack, Color.White.WithAlpha(0.8f));
        var fillImg = Ui.Image(Ui.Fill(track.Transform, "Fill"), SpriteNames.ProgressFill, fill);
        fillImg.Type = ImageType.Filled;
        fillImg.FillMethod = FillMethod.Horizontal;
        fillImg.FillAmount = 0;
        return (go, label, fillImg);
    }
}
