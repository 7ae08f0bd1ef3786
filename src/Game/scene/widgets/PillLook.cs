using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>
/// A pill switch's knob sits right and the word reads "On" while on; left and "Off" while off. Set in the
/// layout pass, so a switch flipped in code looks right the same frame.
/// </summary>
public sealed class PillLook : LayoutController
{
    Toggle? toggle;
    RectTransform? knob;
    Text? word;

    public void Bind(Toggle t, RectTransform k, Text w) { toggle = t; knob = k; word = w; }

    public override void Arrange()
    {
        if (toggle == null || knob == null || word == null) return;
        bool on = toggle.IsOn;
        knob.AnchorMin = knob.AnchorMax = knob.Pivot = new Vector2(on ? 1f : 0f, 0.5f);
        knob.AnchoredPosition = new Vector2(on ? -6 : 6, 0);
        var w = word.RectTransform;
        w.AnchorMin = w.AnchorMax = w.Pivot = new Vector2(on ? 0f : 1f, 0.5f);
        w.AnchoredPosition = new Vector2(on ? 14 : -14, 0);
        var text = on ? "On" : "Off";
        if (word.Value != text) word.Value = text;
    }
}
