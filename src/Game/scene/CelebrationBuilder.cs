using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The end of a chapter or a theme: the theme's world over the whole window, a plate with the name, the words found and how to go on.</summary>
public static class CelebrationBuilder
{
    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Fill(root.Canvas, "CelebrationPanel");
        // Opaque under the world, so the screen behind never shows through while the world fades in with it.
        Ui.Image(panel, null, Palette.Backdrop, raycast: true);
        panel.AddComponent<CanvasGroup>();
        var c = panel.AddComponent<UICelebrationPanel>();
        c.WorldArea = Ui.Fill(panel.Transform, "WorldArea").RectTransform;

        var plate = Ui.Rect(panel.Transform, "Plate", 0, 180, 900, 560);
        Ui.Image(plate, SpriteNames.Toast, Color.White).Type = ImageType.Sliced;
        var p = plate.Transform;
        Ui.Image(p, "Star", SpriteNames.StarXp, 0, 250, 190, 190);
        c.Title = Ui.Title(p, "Title", "", 0, 70, 820, 130, 80);
        c.Title.BestFit = true;
        c.Count = Ui.Text(p, "Count", "", 0, -70, 820, 110, 76, Palette.Gold);
        c.Line = Ui.Text(p, "Line", "", 0, -170, 820, 70, 44, Palette.TextDim, bold: false);
        Ui.Text(panel.Transform, "Hint", "Press anywhere to go on", 0, -260, 900, 80, 44, Palette.TextLight).OutlineColor = Palette.TextOutline;
        panel.Transform.Find("Hint")!.GameObject.GetComponent<Text>()!.OutlineWidth = 3;
        panel.SetActive(false);
        return panel;
    }
}
