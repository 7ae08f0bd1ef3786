using WordWheel.Game.Screens;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The rate prompt: five stars, a question, Yes and No.</summary>
public static class PraiseBuilder
{
    public static GameObject Build(SceneRoot root)
    {
        // Its buttons sit low, clear of the level-complete panel's Levels button that comes just before it.
        var panel = Ui.Popup(root.Canvas, "PraisePanel", 860, 960, "Enjoying WordWheel?");
        var praise = panel.AddComponent<PraisePanel>();
        var b = panel.Find("Root")!.Transform;
        const int stars = 5;
        const float starStep = 140, starY = 220, buttonsY = -360, buttonX = 180;
        for (int i = 0; i < stars; i++) Ui.Image(b, "Star" + i, SpriteNames.StarXp, Place.Square((i - (stars - 1) / 2f) * starStep, starY, 120));
        Ui.Text(b, "Text", "Would you rate the game?\nIt helps a lot!", Place.At(0, 20, Metrics.LineWidth, 160), 52, Palette.Ink);
        // Alike in size, so the keyboard's first Enter lands on Later (left, read first), never on Rate.
        Ui.Button(b, "YesBtn", "Rate", Place.At(buttonX, buttonsY, Metrics.PairButton), praise.OnYesBtn);
        Ui.Button(b, "NoBtn", "Later", Place.At(-buttonX, buttonsY, Metrics.PairButton), praise.OnNoBtn, SpriteNames.BtnSecondary);
        return panel;
    }
}
