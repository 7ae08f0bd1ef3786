using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The gift box ("GiftPanel"): closed while its timer runs, open with its offer when ready.</summary>
public static class GiftBuilder
{
    public static GameObject Build(Transform canvas, IRewardHost host)
    {
        var panel = Ui.Popup(canvas, "GiftPanel", 880, 1060, "Gift Box");
        var root = panel.Find("Root")!;
        var c = panel.AddComponent<UIGiftPanel>();
        (c.Popups, c.Payout, c.Ads, c.Reports, c.Sound) = (host, host, host, host, host);
        c.GoldSprite = Ui.Sprite(SpriteNames.Coin);
        c.CashSprite = Ui.Sprite(SpriteNames.Cash);
        var t = root.Transform;

        // The box, closed or open, above the offer; the offer's icons in a row under it.
        const float boxY = 200, boxSide = 380, offerY = -130;
        c.LockGiftBox = Ui.Image(t, "LockGiftBox", SpriteNames.GiftClosed, Place.Square(0, boxY, boxSide)).GameObject;
        var open = Ui.Rect(t, "UnLockGiftBox", Place.Square(0, boxY, 420));
        Ui.Image(open.Transform, "Rays", SpriteNames.Rays, Place.Square(0, 0, 560), Palette.Gold.WithAlpha(0.5f));
        Ui.Image(open.Transform, "Box", SpriteNames.GiftOpen, Place.Square(0, -20, boxSide));
        c.GiftRewardImage = Ui.Image(open.Transform, "GiftRewardImage", SpriteNames.Coin, Place.Square(0, 110, 150));
        c.UnLockGiftBox = open;

        // Locked look: a lock and the time left.
        c.LockCoinImg = Ui.Image(t, "LockCoinImg", SpriteNames.IconLock, Place.Square(0, -90, 120), Palette.InkSoft).GameObject;
        var lockText = RewardUi.Line(t, "PropText", "", -200, 52);
        c.PropText = lockText.GameObject;
        c.LockTimeText = lockText;

        // Ready look: the currency and both charges on offer, each with its "+1" (one "+2" when alike).
        const float offerStep = 240;
        var (coin, amount) = RewardUi.Amount(t, "Coin", SpriteNames.Coin, -offerStep, offerY, 200, TypeScale.PopupTitle);
        c.CoinImg = coin;
        c.CoinText = amount;
        var prop = Ui.Image(t, "PropImg", SpriteNames.PropHint, Place.Square(20, offerY, Metrics.PrizeIcon));
        c.PropCountText = PlusOne(prop);
        c.PropImg = prop;
        var extra = Ui.Image(t, "ExtraPropImg", SpriteNames.PropShuffle, Place.Square(offerStep, offerY, Metrics.PrizeIcon));
        PlusOne(extra);
        c.ExtraPropImg = extra;

        c.AdBtn = RewardUi.AdButton(t, "AdBtn", "Open", 0, -370, c.OnAdBtn, 520);
        c.AdBtn.Transition = Platform.UI.SelectableTransition.ColorTint; // greyed while the box is locked
        Ui.CloseButton(root, c.OnCloseBtn);
        return panel;
    }

    static Platform.UI.Text PlusOne(Platform.UI.Image prop)
    {
        var one = Ui.Text(Ui.Rect(prop.Transform, "Count", Place.On(Place.Right, 110, 0, 110, 110)), "+1", TypeScale.Heading, Palette.GoldText,
            Platform.Rendering.TextAlign.MiddleLeft);
        one.OutlineColor = Palette.Cream;
        one.OutlineWidth = 4;
        return one;
    }
}
