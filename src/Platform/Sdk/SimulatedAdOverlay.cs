using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Platform.Sdk;

/// <summary>The full-window cover a simulated ad puts up: a plain label saying what it is, a count-down, a close button.</summary>
internal sealed class SimulatedAdOverlay
{
    public const string Label = "Simulated advertisement";

    readonly GameObject root;
    readonly Text title;
    readonly Text countdown;
    readonly Action close;
    AdKind kind;

    public SimulatedAdOverlay(Scene scene, Action close)
    {
        this.close = close;
        root = new GameObject("SimulatedAdOverlay", scene, rect: true);
        root.RectTransform.Stretch();
        var back = root.AddComponent<Image>();
        back.Color = new Color(0.08f, 0.09f, 0.12f, 0.96f);
        title = AddText(root, "Title", 0.62f, 72f);
        title.Value = Label;
        countdown = AddText(root, "Countdown", 0.48f, 56f);
        var button = new GameObject("Close", root.Transform);
        var rt = button.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new System.Numerics.Vector2(0.5f, 0.3f);
        rt.SizeDelta = new System.Numerics.Vector2(360f, 120f);
        button.AddComponent<Image>().Color = new Color(0.9f, 0.9f, 0.9f, 1f);
        AddText(button, "Text", 0.5f, 48f).Value = "Close";
        root.SetActive(false);
    }

    public bool IsOpen => root.ActiveSelf;
    public string CountdownText => countdown.Value;

    public void Open(AdKind kind, float seconds)
    {
        this.kind = kind;
        root.Transform.SetSiblingIndex(int.MaxValue);
        root.SetActive(true);
        SetSecondsLeft(seconds);
    }

    public void SetSecondsLeft(float seconds)
    {
        countdown.Value = seconds > 0f
            ? $"{(kind == AdKind.Rewarded ? "Reward in" : "Ends in")} {(int)MathF.Ceiling(seconds)} s"
            : kind == AdKind.Rewarded ? "Reward earned" : "Ad finished";
    }

    public void Hide() => root.SetActive(false);

    /// <summary>What the close button does when pressed.</summary>
    public void PressClose() => close();

    static Text AddText(GameObject parent, string name, float anchorY, float size)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.RectTransform;
        rt.AnchorMin = new System.Numerics.Vector2(0f, anchorY);
        rt.AnchorMax = new System.Numerics.Vector2(1f, anchorY);
        rt.SizeDelta = new System.Numerics.Vector2(0f, size * 1.6f);
        var t = go.AddComponent<Text>();
        t.FontSize = size;
        t.Color = Color.White;
        return t;
    }
}
