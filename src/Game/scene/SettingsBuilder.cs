using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The settings pop-up: two switches, help, contact, back to the levels, continue and quit.</summary>
public static class SettingsBuilder
{
    public static UISettingPanel Build(SceneRoot root)
    {
        var panel = Ui.Popup(root.Canvas, "SettingPanel", 860, 1300, "Settings");
        var s = panel.AddComponent<UISettingPanel>();
        var body = panel.Find("Root")!;
        var b = body.Transform;
        Ui.CloseButton(body, s.OnCloseBtn);

        s.soundBtn = Switch(b, "SoundBtn", "Sound", SpriteNames.IconSound, SpriteNames.IconSoundOff, -200, 360);
        s.soundBtn.OnValueChanged.AddListener(_ => s.OnSoundBtn());
        s.musicBtn = Switch(b, "MusicBtn", "Music", SpriteNames.IconMusic, SpriteNames.IconMusicOff, 200, 360);
        s.musicBtn.OnValueChanged.AddListener(_ => s.OnMusicBtn());

        Ui.Button(b, "HelpBtn", "How to play", 0, 90, 600, 130, s.OnHelpBtn, SpriteNames.BtnSecondary);
        Ui.Button(b, "UsBtn", "Contact us", 0, -60, 600, 130, s.OnUsBtn, SpriteNames.BtnSecondary);
        Ui.Button(b, "ToMenuBtn", "Level menu", 0, -210, 600, 130, s.OnToMenuBtn, SpriteNames.BtnSecondary);
        Ui.Button(b, "ContinueBtn", "Continue", 0, -375, 600, 150, s.OnContinueBtn);
        // Taller plate and a clear gap under Continue, so Quit sits inside the panel's bottom edge.
        Ui.Button(b, "QuitBtn", "Quit", 0, -525, 360, 100, s.OnQuitBtn, SpriteNames.BtnDisabled, fontSize: 44);

        var anim = panel.AddComponent<Animator>();
        UISettingPanel.AddAnimations(anim, panel.GetComponent<CanvasGroup>()!, body.Transform);
        return s;
    }

    /// <summary>A round switch showing the "on" glyph, or the crossed-out one while on (muted).</summary>
    public static Toggle Switch(Transform parent, string name, string label, string icon, string iconOff, float x, float y)
    {
        var go = Ui.Rect(parent, name, x, y, 170, 170);
        var plate = Ui.Image(go, SpriteNames.BtnRound, Color.White, raycast: true);
        var on = Ui.Image(Ui.Rect(go.Transform, "Icon", 0, 0, 105, 105), icon, Color.White);
        var off = Ui.Image(Ui.Rect(go.Transform, "IconOff", 0, 0, 105, 105), iconOff, Color.White);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = plate;
        toggle.Graphic = off;
        go.AddComponent<MuteGlyph>().Bind(toggle, on.GameObject);
        Ui.Text(parent, name + "Label", label, x, y - 125, 240, 60, 44, Palette.InkSoft);
        return toggle;
    }
}

/// <summary>Keeps the plain glyph of a mute switch hidden while the switch is on, however it was set.</summary>
public sealed class MuteGlyph : Component
{
    Toggle? toggle;
    GameObject? plain;

    public void Bind(Toggle t, GameObject glyph) { toggle = t; plain = glyph; }

    protected override void Update()
    {
        if (toggle != null && plain != null && plain.ActiveSelf == toggle.IsOn) plain.SetActive(!toggle.IsOn);
    }
}
