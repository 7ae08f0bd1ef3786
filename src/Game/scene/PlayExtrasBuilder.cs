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
        Ui.Image(button.Transform, "Pointer", SpriteNames.Sparkle, 40, 40, 60, 60, Palette.Gold);
        var pill = Ui.Image(button.Transform, "Price", SpriteNames.Toast, 0, -78, 150, 50);
        pill.Type = ImageType.Sliced;
        Ui.Image(pill.Transform, "Coin", SpriteNames.Coin, -50, 0, 40, 40);
        picker.PriceText = Ui.Title(pill.Transform, "Text", "", 18, 0, 100, 44, 32);
        picker.PriceText.BestFit = true;

        // Over the preview bubble, which is idle while picking.
        var banner = Ui.Rect(bottom, "CellHintBanner", 0.5f, 0f, 0, GameScreenBuilder.PreviewHeight, 960, 130);
        banner.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var plate = Ui.Image(banner, SpriteNames.Toast, Color.White);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = true;
        picker.BannerText = Ui.Title(banner.Transform, "Text", "", -130, 0, 640, 100, 46);
        picker.BannerText.BestFit = true;
        Ui.Button(banner.Transform, "CellHintCancelBtn", "Cancel", 330, 0, 240, 100, picker.OnCancelBtn, SpriteNames.BtnSecondary, fontSize: 44);
        picker.Banner = banner;
        banner.SetActive(false);
        DefinitionCard(gamePanel, panel);
    }

    static void DefinitionCard(GameObject gamePanel, UIGamePanel panel)
    {
        var card = gamePanel.AddComponent<DefinitionCard>();
        card.Panel = panel;
        var plate = panel.BoxBG!;
        var go = Ui.Rect(plate, "DefinitionCard", 0, 0, Play.DefinitionCard.Width, 300);
        var bg = Ui.Image(go, SpriteNames.Panel, Color.White);
        bg.Type = ImageType.Sliced;
        card.Card = go.RectTransform;
        card.WordText = Ui.Text(go.Transform, "Word", "", 0, 0, Play.DefinitionCard.Width - 60, 80, 60, Palette.Ink);
        card.WordText.BestFit = true;
        card.MeaningText = Ui.Text(go.Transform, "Meaning", "", 0, 0, Play.DefinitionCard.Width - 60, 200, Play.DefinitionCard.MeaningSize, Palette.Ink,
            TextAlign.UpperCenter, bold: false);
        card.MeaningText.BestFit = true;
        go.SetActive(false);
    }
}
