using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The level-up pop-up ("UpgradePanel"): the new level on its badge, the reward, one Collect button.</summary>
public static class UpgradeBuilder
{
    public static GameObject Build(Transform canvas, IRewardHost host)
    {
        var panel = Ui.Popup(canvas, "UpgradePanel", 860, 1080, "Level Up!");
        var root = panel.Find("Root")!.Transform;
        // The level-complete panel often comes next: Collect sits below every button it has, so a second
        // click on Collect lands on its plate, not on Levels or the word list.
        ((RectTransform)root).AnchoredPosition = new System.Numerics.Vector2(0, -60);
        var c = panel.AddComponent<UIUpgradePanel>();
        (c.Popups, c.Payout, c.Sound) = (host, host, host);
        const float badgeY = 150;
        Ui.Image(root, "Rays", SpriteNames.Rays, Place.Square(0, badgeY, 620), Palette.Gold.WithAlpha(0.55f));
        var badge = Ui.Image(root, "Badge", SpriteNames.LevelBadge, Place.Square(0, badgeY, 300));
        c.UpgradeText = Ui.Title(badge.Transform, "UpgradeText", "", Place.At(0, 6, 240, 170), TypeScale.Badge);
        RewardUi.Line(root, "Text", "You reached a new level!", -90);
        var (icon, text) = RewardUi.Amount(root, "Reward", SpriteNames.Cash, 0, -230);
        c.RewardIcon = icon;
        c.RewardText = text;
        Ui.Button(root, "GetBtn", "Collect", Place.At(0, -440, Metrics.MainButton), c.OnGetBtn);
        return panel;
    }
}
