using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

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
