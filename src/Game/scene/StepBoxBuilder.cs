using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>
/// The step box ("StepBoxPanel"): the chest under turning light rays (<see cref="UIStepBoxPanel"/>) and
/// the timed box (<see cref="StepBoxCoinPanel"/>) with its two faces, chests left or the refill wait.
/// </summary>
public static class StepBoxBuilder
{
    public static GameObject Build(Transform canvas, IRewardHost host)
    {
        var panel = Ui.Popup(canvas, "StepBoxPanel", 880, 1120, "Step Box");
        var root = panel.Find("Root")!;
        var frame = panel.AddComponent<UIStepBoxPanel>();
        (frame.Popups, frame.Ads, frame.Reports, frame.Sound) = (host, host, host, host);
        var box = panel.AddComponent<StepBoxCoinPanel>();
        (box.Popups, box.Ads, box.Reports) = (host, host, host);
        var t = root.Transform;

        frame.Light = Ui.Image(t, "Light", SpriteNames.Rays, Place.Square(0, 230, 640), Palette.Gold.WithAlpha(0.55f)).Transform;
        Ui.Image(t, "Chest", SpriteNames.StepBox, Place.Square(0, 220, 340));

        // Two faces in one place under the chest: chests left, or the wait for more.
        var face = Place.At(0, -230, 800, 560);
        const float faceLine = 600;
        var reward = Ui.Rect(t, "RewardPanel", face);
        var r = reward.Transform;
        RewardUi.Line(r, "Text", "Watch a short video to open a chest.\nOpening one supports the game.", 150, 46, Metrics.LineWidth, 150);
        box.BoxesLeftText = Ui.Text(r, "BoxesLeft", "", Place.At(0, 20, faceLine, 90), TypeScale.Button, Palette.VioletDeep);
        RewardUi.AdButton(r, "OpenBoxBtn", "Open", 0, -140, box.OnOpenBoxBtn, 520);
        box.RewardPanel = reward;

        var warn = Ui.Rect(t, "WarnPanel", face);
        var w = warn.Transform;
        RewardUi.Line(w, "Text", "New chests in", 190, 48);
        box.WarnPanelTime = Ui.Text(w, "WarnPanelTime", "", Place.At(0, 100, faceLine, 110), 92, Palette.VioletDeep);
        var (fill, text) = RewardUi.Bar(w, "WarnPanelBar", 0, -10, 620, 70);
        box.WarnPanelBar = fill;
        box.WarnPanelBarTime = text;
        box.QuickenTimeBtn = RewardUi.AdButton(w, "QuickenTimeBtn", "Halve the wait", 0, -150, box.OnQuickenTimeBtn, 600).GameObject;
        box.QuickenTimeBtn.GetComponent<Platform.UI.Button>()!.Transition = Platform.UI.SelectableTransition.ColorTint;
        warn.SetActive(false);
        box.WarnPanel = warn;

        Ui.CloseButton(root, frame.OnCloseBtn);

        // The pop-up stays off until first shown, so the timer boots from an object that is always on.
        var timer = new GameObject("StepBoxTimer", canvas);
        timer.AddComponent<StepBoxBoot>().box = box;
        return panel;
    }
}
