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
        for (int i = 0; i < 5; i++) Ui.Image(b, "Star" + i, SpriteNames.StarXp, -280 + i * 140, 220, 120, 120);
        Ui.Text(b, "Text", "Would you rate the game?\nIt helps a lot!", 0, 20, 720, 160, 52, Palette.Ink);
        // Alike in size, so the keyboard's first Enter lands on Later (left, read first), never on Rate.
        Ui.Button(b, "YesBtn", "Rate", 180, -360, 320, 140, praise.OnYesBtn);
        Ui.Button(b, "NoBtn", "Later", -180, -360, 320, 140, praise.OnNoBtn, SpriteNames.BtnSecondary);
        return panel;
    }
}
