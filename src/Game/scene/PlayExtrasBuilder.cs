using System.Numerics;
using WordWheel.Game.Play;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>
/// What the play screen gains beyond its described parts: the chosen-cell hint (a round button on the
/// right between the extra words and the hint, with its Gold price, and the banner shown while picking),
/// and the card with a found answer's meaning, on the board's plate.
/// </summary>
public static class PlayExtrasBuilder
{
    const float SideX = 445f, MidY = 375f;

    public static void Build(GameObject gamePanel)
    {
        var panel = gamePanel.GetComponent<UIGamePanel>()!;
        var bottom = gamePanel.Transform.Find("Bottom")!;
        var picker = gamePanel.AddComponent<CellPicker>();
        picker.Panel = panel;
        panel.Picker = picker;

        var button = Ui.IconButton(bottom, "CellHintBtn", SpriteNames.IconHint, SideX, MidY, 150, picker.OnCellHintBtn, SpriteNames.BtnRoundViolet, 0.5f, 0f);
        button.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // A finger over the bulb: this hint goes where the player points.
        Ui.Image(button.Transform, "Pointer", SpriteNames.Sparkle, Place.Square(40, 40, 60), Palette.Gold);
        var pill = Ui.Image(button.Transform, "Price", SpriteNames.Toast, Place.At(0, -78, 150, 50));
        pill.Type = ImageType.Sliced;
        Ui.Image(pill.Transform, "Coin", SpriteNames.Coin, Place.Square(-50, 0, 40));
        picker.PriceText = Ui.Title(pill.Transform, "Text", "", Place.At(18, 0, 100, 44), 32);
        picker.PriceText.BestFit = true;

        // Over the preview bubble, which is idle while picking.
        var banner = Ui.Rect(bottom, "CellHintBanner", Place.On(Place.Bottom, 0, GameScreenBuilder.PreviewHeight, 960, 130));
        banner.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var plate = Ui.Image(banner, SpriteNames.Toast, Color.White);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = true;
        picker.BannerText = Ui.Title(banner.Transform, "Text", "", Place.At(-130, 0, 640, 100), 46);
        picker.BannerText.BestFit = true;
        Ui.Button(banner.Transform, "CellHintCancelBtn", "Cancel", Place.At(330, 0, 240, 100), picker.OnCancelBtn, SpriteNames.BtnSecondary,
            fontSize: TypeScale.Label);
        picker.Banner = banner;
        banner.SetActive(false);
        DefinitionCard(gamePanel, panel);
    }

    static void DefinitionCard(GameObject gamePanel, UIGamePanel panel)
    {
        var card = gamePanel.AddComponent<DefinitionCard>();
        card.Panel = panel;
        var plate = panel.BoxBG!;
        const float inset = 60;
        var go = Ui.Rect(plate, "DefinitionCard", Place.At(0, 0, Play.DefinitionCard.Width, 300));
        var bg = Ui.Image(go, SpriteNames.Panel, Color.White);
        bg.Type = ImageType.Sliced;
        card.Card = go.RectTransform;
        card.WordText = Ui.Text(go.Transform, "Word", "", Place.At(0, 0, Play.DefinitionCard.Width - inset, 80), TypeScale.Heading, Palette.Ink);
        card.WordText.BestFit = true;
        card.MeaningText = Ui.Text(go.Transform, "Meaning", "", Place.At(0, 0, Play.DefinitionCard.Width - inset, 200), Play.DefinitionCard.MeaningSize, Palette.Ink,
            TextAlign.UpperCenter, bold: false);
        card.MeaningText.BestFit = true;
        go.SetActive(false);
    }
}
