/*
 * Builds its whole object tree once in the constructor and leaves it inactive; Open and Hide then
 * only switch the root on and off, so one overlay can serve ad after ad. It keeps no time itself:
 * the caller runs the count-down and passes each new value to SetSecondsLeft. The close button
 * only calls the delegate given at construction, so the cover stays up until that delegate leads
 * to Hide.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Platform.Sdk;

/// <summary>
/// The full-window cover a simulated ad puts up, on its own canvas above everything: a plain label
/// saying what it is, a count-down and a close button. It takes every pointer event while it is up.
/// </summary>
internal sealed class SimulatedAdOverlay
{
    public const string Label = "Simulated advertisement";
    /// <summary>Above every game canvas.</summary>
    public const int SortingOrder = 30000;
    public const string RootName = "SimulatedAdOverlay";

    readonly GameObject root;
    readonly Text countdown;
    AdKind kind;

    public SimulatedAdOverlay(Scene scene, Action close)
    {
        root = new GameObject(RootName, scene, rect: true);
        root.SetActive(false);
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var font = scene.Services.Assets.LoadFont(Fonts.Display);

        var back = new GameObject("Background", root.Transform);
        back.RectTransform.Stretch();
        back.AddComponent<Image>().Color = new Color(0.08f, 0.09f, 0.13f, 0.97f);

        var title = AddText(root, "Title", font, 0.64f, 76f);
        title.Value = Label;
        AddText(root, "Note", font, 0.57f, 40f).Value = "No real ad is shown on the desktop";
        countdown = AddText(root, "Countdown", font, 0.46f, 60f);

        // In the top corner, as real ads have it: never where the pop-up under it keeps its buttons.
        var button = new GameObject("Close", root.Transform);
        var rt = button.RectTransform;
        // Anchor and pivot both sit in the parent's top right corner, so the offset below puts the
        // button's own corner 40 units in from the right and top edges.
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(1f, 1f);
        rt.AnchoredPosition = new Vector2(-40f, -40f);
        rt.SizeDelta = new Vector2(260f, 110f);
        var plate = button.AddComponent<Image>();
        plate.Color = new Color(0.95f, 0.95f, 0.95f, 1f);
        var b = button.AddComponent<Button>();
        b.OnClick.AddListener(close);
        var label = AddText(button, "Text", font, 0.5f, 46f);
        label.Value = "Close";
        label.Color = new Color(0.1f, 0.1f, 0.12f, 1f);
        label.RaycastTarget = false;
    }

    public bool IsOpen => root.ActiveSelf;

    public void Open(AdKind kind, float seconds)
    {
        // Must be set before SetSecondsLeft, which picks its wording by kind; otherwise the first
        // text would follow the previous ad's kind.
        this.kind = kind;
        root.SetActive(true);
        SetSecondsLeft(seconds);
    }

    public void SetSecondsLeft(float seconds)
    {
        // Rounds up, so 4.2 shows as 5 and 0.3 as 1; the closing words appear only once the value
        // is zero or less.
        countdown.Value = seconds > 0f
            ? $"{(kind == AdKind.Rewarded ? "Reward in" : "Ends in")} {(int)MathF.Ceiling(seconds)} s"
            : kind == AdKind.Rewarded ? "Reward earned" : "Ad finished";
    }

    public void Hide() => root.SetActive(false);

    static Text AddText(GameObject parent, string name, Font? font, float anchorY, float size)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.RectTransform;
        rt.AnchorMin = new Vector2(0f, anchorY);
        rt.AnchorMax = new Vector2(1f, anchorY);
        // The anchors span the parent's width, so -80 makes the text 80 units narrower than the
        // parent; a size of 60 gives a height of 96.
        rt.SizeDelta = new Vector2(-80f, size * 1.6f);
        var t = go.AddComponent<Text>();
        t.Font = font;
        t.FontSize = size;
        t.BestFit = true;
        t.Color = Color.White;
        // Lets a click on the button's text reach the plate beneath it.
        t.RaycastTarget = false;
        return t;
    }
}
