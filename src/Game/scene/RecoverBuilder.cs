using WordWheel.Game.Content;
using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The recover pop-up ("RecoverPanel"): energy back after a short video.</summary>
public static class RecoverBuilder
{
    public static GameObject Build(Transform canvas, IRewardHost host)
    {
        var panel = Ui.Popup(canvas, "RecoverPanel", 860, 900, "Need Energy?");
        var root = panel.Find("Root")!;
        var c = panel.AddComponent<UIRecoverPanel>();
        c.Host = host;
        var t = root.Transform;
        int points = UIGameDataConfig.GetInstance().GetDataConfig().HPAD;
        Ui.Image(t, "Glow", SpriteNames.Glow, 0, 170, 400, 400, Palette.Teal.WithAlpha(0.5f));
        Ui.Image(t, "Star", SpriteNames.StarXp, 0, 170, 220, 220);
        Ui.Title(t, "Points", "+" + points, 120, 90, 200, 110, 80);
        RewardUi.Line(t, "Text", $"Watch a short video to get\n{points} energy back and keep playing.", -60, 46, 720, 160);
        RewardUi.AdButton(t, "GetAdBtn", $"Get +{points}", 0, -300, c.OnGetAdBtn, 540);
        Ui.CloseButton(root, c.OnCloseBtn);
        return panel;
    }
}
