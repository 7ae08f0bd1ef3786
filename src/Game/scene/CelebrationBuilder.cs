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

        const float plateWidth = 900, lineWidth = 820;
        var plate = Ui.Rect(panel.Transform, "Plate", Place.At(0, 180, plateWidth, 560));
        Ui.Image(plate, SpriteNames.Toast, Color.White).Type = ImageType.Sliced;
        var p = plate.Transform;
        Ui.Image(p, "Star", SpriteNames.StarXp, Place.Square(0, 250, 190));
        c.Title = Ui.Title(p, "Title", "", Place.At(0, 70, lineWidth, 130), TypeScale.Display);
        c.Title.BestFit = true;
        c.Count = Ui.Text(p, "Count", "", Place.At(0, -70, lineWidth, 110), 76, Palette.Gold);
        c.Line = Ui.Text(p, "Line", "", Place.At(0, -170, lineWidth, 70), TypeScale.Label, Palette.TextDim, bold: false);
        Ui.Text(panel.Transform, "Hint", "Press anywhere to go on", Place.At(0, -260, plateWidth, 80), TypeScale.Label, Palette.TextLight).OutlineColor =
            Palette.TextOutline;
        panel.Transform.Find("Hint")!.GameObject.GetComponent<Text>()!.OutlineWidth = 3;
        panel.SetActive(false);
        return panel;
    }
}
