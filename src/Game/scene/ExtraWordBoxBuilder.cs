/*
 * Builds the reward half of the pop-up in Build and the word list under it in Meanings. Two
 * components on the same panel share the work: UIExtraWordBoxPanel holds the progress bar, reward
 * and Collect button, and ExtraWordMeanings holds the list, prompt and meaning card. The host
 * passed in serves the first as pop-ups, payout and sound at once.
 */
using WordWheel.Game.Play;
using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game.Scenes;

/// <summary>
/// The extra-word box ("ExtraWordBoxPanel"): banked words against the box of five and its reward, and
/// under them the extra words found in this level, each with its meaning a press away.
/// </summary>
public static class ExtraWordBoxBuilder
{
    const float W = 880, H = 1400;

    public static GameObject Build(Transform canvas, IRewardHost host)
    {
        var panel = Ui.Popup(canvas, "ExtraWordBoxPanel", W, H, "Extra Words");
        var root = panel.Find("Root")!;
        var c = panel.AddComponent<UIExtraWordBoxPanel>();
        (c.Popups, c.Payout, c.Sound) = (host, host, host);
        var t = root.Transform;
        const float bookY = 490;
        Ui.Image(t, "Glow", SpriteNames.Glow, Place.Square(0, bookY, 300), Palette.Gold.WithAlpha(0.7f));
        Ui.Image(t, "Book", SpriteNames.IconExtra, Place.Square(0, bookY, 170));
        RewardUi.Line(t, "Hint", "Every extra word you find goes\ninto the box. Five words open it!", 335, TypeScale.Label);
        var (fill, text) = RewardUi.Bar(t, "Progress", 0, 220, 620, 84);
        c.ProgressImage = fill;
        c.ProgressText = text;
        var (icon, amount) = RewardUi.Amount(t, "Reward", SpriteNames.Cash, 0, 105);
        c.CashImage = icon;
        c.CashText = amount;
        Meanings(panel, t);
        // Only the GameObject is kept, so the panel can handle the button as a whole; it stands
        // 100 above the bottom edge, at -600.
        c.GetBtn = Ui.Button(t, "GetBtn", "Collect", Place.At(0, -H / 2 + 100, Metrics.MainButton), c.OnGetBtn).GameObject;
        Ui.CloseButton(root, c.OnCloseBtn);
        return panel;
    }

    static void Meanings(GameObject panel, Transform t)
    {
        // Room for two chips, the gap between them and 20 spare, so the view follows the chip
        // sizes set in ExtraWordMeanings.
        const float listTop = 10, listHeight = 2 * ExtraWordMeanings.ChipHeight + ExtraWordMeanings.ChipGap + 20;
        var m = panel.AddComponent<ExtraWordMeanings>();
        Ui.Image(t, "ListRule", SpriteNames.White, 0, listTop + 40, ExtraWordMeanings.Width, 3, Palette.CreamShade);
        Ui.Text(t, "ListTitle", "Found in this level", Place.At(0, listTop, ExtraWordMeanings.Width, 60), TypeScale.Note, Palette.InkSoft);

        // Two rows of words in sight; more scroll.
        float viewTop = listTop - 45;
        var view = Ui.Rect(t, "ExtraList", 0, viewTop - listHeight / 2, ExtraWordMeanings.Width, listHeight);
        var (_, content) = Ui.VerticalScroll(view, ExtraWordMeanings.Width);
        m.Content = content;
        // Fills the same rectangle as the list view, so it reads as the list's own content.
        m.EmptyText = Ui.Text(t, "ExtraListEmpty", ExtraWordMeanings.Empty, Place.At(0, viewTop - listHeight / 2, ExtraWordMeanings.Width, listHeight), TypeScale.Note,
            Palette.InkSoft, TextAlign.MiddleCenter, bold: false);

        // The card's centre: its top edge lies 20 under the view, whatever the chip and card
        // heights are.
        float cardY = viewTop - listHeight - 20 - ExtraWordMeanings.CardHeight / 2;
        m.PromptText = Ui.Text(t, "ExtraListPrompt", ExtraWordMeanings.Prompt, 0, cardY, ExtraWordMeanings.Width, 80, 38, Palette.Muted,
            TextAlign.MiddleCenter, bold: false);
        // Prompt and card share one centre, so only one should show at a time; the card starts
        // switched off below.
        var card = Ui.Rect(t, "ExtraMeaningCard", 0, cardY, ExtraWordMeanings.Width, ExtraWordMeanings.CardHeight);
        Ui.Image(card, SpriteNames.White, Palette.CreamShade.WithAlpha(0.45f));
        m.Card = card;
        m.WordText = Ui.Text(card.Transform, "Word", "", Place.At(0, ExtraWordMeanings.CardHeight / 2 - 18 - 32, ExtraWordMeanings.Width - 36, 64), TypeScale.Body,
            Palette.Ink);
        m.WordText.BestFit = true;
        // With 18 of padding and the 64 high word line on top, the text takes the height left,
        // CardHeight - 100. A centre of -32 puts its top right under the word and its bottom 18
        // above the card's edge.
        m.MeaningText = Ui.Text(card.Transform, "Meaning", "", 0, -32, ExtraWordMeanings.Width - 36, ExtraWordMeanings.CardHeight - 64 - 36,
            ExtraWordMeanings.MeaningSize, Palette.Ink, TextAlign.UpperCenter, bold: false);
        card.SetActive(false);
    }
}
