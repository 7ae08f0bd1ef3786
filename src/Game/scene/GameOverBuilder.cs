using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The level-complete pop-up: turning rays behind a star, "Next level", back to the levels, and the music switch.</summary>
public static class GameOverBuilder
{
    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Popup(root.Canvas, "GameOverPanel", 880, 900, "Level complete!");
        var over = panel.AddComponent<UIGameOverPanel>();
        var body = panel.Find("Root")!;
        var b = body.Transform;

        var light = Ui.Image(b, "Light", SpriteNames.Rays, 0, 640, 760, 760, Palette.Gold.WithAlpha(0.85f));
        light.Transform.SetSiblingIndex(0);
        over.Light = light.RectTransform;
        Ui.Image(b, "Glow", SpriteNames.Glow, 0, 640, 420, 420, Color.White.WithAlpha(0.8f));
        Ui.Image(b, "Star", SpriteNames.StarXp, 0, 640, 260, 260);

        Ui.Text(b, "Text", "Well done! Every word found.", 0, 150, 740, 100, 54, Palette.Ink);
        Ui.Button(b, "NextBtn", "Next level", 0, -40, 600, 170, over.OnPlayNextLevel, fontSize: 72);
        Ui.Button(b, "MenuBtn", "Levels", -130, -240, 340, 130, over.OnSttingBtn, SpriteNames.BtnSecondary);
        over.musicBtn = SettingsBuilder.Switch(b, "MusicBtn", "", SpriteNames.IconMusic, SpriteNames.IconMusicOff, 200, -240);
        over.musicBtn.OnValueChanged.AddListener(_ => over.OnMusicBtn());
        over.musicBtn.Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1);
        return panel;
    }
}
