using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The extra-word box ("ExtraWordBoxPanel"): banked words against the box of five and its reward.</summary>
public static class ExtraWordBoxBuilder
{
    public static GameObject Build(Transform canvas, IRewardHost host)
    {
        var panel = Ui.Popup(canvas, "ExtraWordBoxPanel", 880, 980, "Extra Words");
        var root = panel.Find("Root")!;
        var c = panel.AddComponent<UIExtraWordBoxPanel>();
        c.Host = host;
        var t = root.Transform;
        Ui.Image(t, "Glow", SpriteNames.Glow, 0, 210, 360, 360, Palette.Gold.WithAlpha(0.7f));
        Ui.Image(t, "Book", SpriteNames.IconExtra, 0, 210, 200, 200);
        RewardUi.Line(t, "Hint", "Every extra word you find goes\ninto the box. Five words open it!", 30, 44, 720, 150);
        var (fill, text) = RewardUi.Bar(t, "Progress", 0, -95, 620, 84);
        c.ProgressImage = fill;
        c.ProgressText = text;
        var (icon, amount) = RewardUi.Amount(t, "Reward", SpriteNames.Cash, 0, -215);
        c.CashImage = icon;
        c.CashText = amount;
        c.GetBtn = Ui.Button(t, "GetBtn", "Collect", 0, -370, 460, 150, c.OnGetBtn).GameObject;
        Ui.CloseButton(root, c.OnCloseBtn);
        return panel;
    }
}
