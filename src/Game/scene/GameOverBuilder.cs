using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The level-complete pop-up: turning rays behind a star, "Next level", back to the levels, and the music switch.</summary>
public static class GameOverBuilder
{
    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Popup(root.Canvas, "GameOverPanel", 880, 880, "Level complete!");
        var over = panel.AddComponent<UIGameOverPanel>();
        var body = panel.Find("Root")!;
        var b = body.Transform;

        // Behind the plate: a child of the panel, drawn after the backdrop and before "Root".
        const float starY = 600;
        var light = Ui.Image(panel.Transform, "Light", SpriteNames.Rays, Place.Square(0, starY, 860), Palette.Gold.WithAlpha(0.85f));
        light.Transform.SetSiblingIndex(0);
        over.Light = light.RectTransform;
        Ui.Image(b, "Glow", SpriteNames.Glow, Place.Square(0, starY, 420), Color.White.WithAlpha(0.8f));
        Ui.Image(b, "Star", SpriteNames.StarXp, Place.Square(0, starY, 260));

        // Shrinks rather than running past the plate's edges.
        over.Message = Ui.Text(b, "Text", UIGameOverPanel.WorldMessage, Place.At(0, 170, 740, 100), 54, Palette.Ink);
        over.Message.BestFit = true;
        over.Title = panel.Find("Root/Ribbon/Title")?.GetComponent<Text>();
        var next = Ui.Button(b, "NextBtn", UIGameOverPanel.WorldNext, Place.At(0, -10, 600, 170), over.OnPlayNextLevel, fontSize: TypeScale.Title);
        over.NextLabel = next.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        const float lowY = -220;
        Ui.Button(b, "MenuBtn", "Levels", Place.At(-130, lowY, 340, 130), over.OnSttingBtn, SpriteNames.BtnSecondary);
        over.musicBtn = SettingsBuilder.Switch(b, "MusicBtn", "", SpriteNames.IconMusic, SpriteNames.IconMusicOff, 200, lowY);
        over.musicBtn.OnValueChanged.AddListener(_ => over.OnMusicBtn());
        over.musicBtn.Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1);
        LevelWordsBuilder.Build(panel);
        return panel;
    }
}
