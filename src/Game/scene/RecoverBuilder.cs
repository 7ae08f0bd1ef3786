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
        (c.Popups, c.Ads, c.Sound) = (host, host, host);
        var t = root.Transform;
        int points = UIGameDataConfig.GetInstance().GetDataConfig().HPAD;
        // The glow fades out well inside the plate and under the title ribbon.
        const float starY = 150, buttonY = -300;
        Ui.Image(t, "Glow", SpriteNames.Glow, Place.Square(0, starY, 340), Palette.Teal.WithAlpha(0.5f));
        Ui.Image(t, "Star", SpriteNames.StarXp, Place.Square(0, starY, 220));
        c.Points = Ui.Title(t, "Points", "+" + points, Place.At(120, 70, 200, 110), TypeScale.Display);
        c.Text = RewardUi.Line(t, "Text", "", -80, 46, Metrics.LineWidth, 160);
        // The OK takes the ad button's place once the energy is in.
        c.GetAdBtn = RewardUi.AdButton(t, "GetAdBtn", $"Get +{points}", 0, buttonY, c.OnGetAdBtn, 540).GameObject;
        c.OkBtn = Ui.Button(t, "OkBtn", "OK", Place.At(0, buttonY, Metrics.OkButton), c.OnCloseBtn).GameObject;
        c.OkBtn.SetActive(false);
        Ui.CloseButton(root, c.OnCloseBtn);
        return panel;
    }
}
