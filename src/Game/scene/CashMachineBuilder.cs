/*
 * Builds the two cash machine pop-ups in code and wires them to their panel components. Build and
 * BuildTip follow the same path: create the pop-up, add the component, hand it the pop-up service,
 * then lay out texts and buttons under Root. Both get their icon and amount row from Amount, whose
 * three results go into the component's fields. The amounts stay empty here, since the components
 * write them when enabled.
 */
using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The cash machine ("CashMachinePanel") and its tip ("CashMachineTipPanel").</summary>
public static class CashMachineBuilder
{
    // The machine and its glow above the line and the amount.
    const float PictureY = 200;

    public static GameObject Build(Transform canvas, IRewardPopups popups)
    {
        var panel = Ui.Popup(canvas, "CashMachinePanel", 880, 1040, "Cash Machine");
        var root = panel.Find("Root")!;
        // The component is added before the buttons, because their handlers are bound to this
        // instance.
        var c = panel.AddComponent<UICashMachinePanel>();
        c.Popups = popups;
        var t = root.Transform;
        Ui.Image(t, "Glow", SpriteNames.Glow, Place.Square(0, PictureY, 440), Palette.Mint.WithAlpha(0.45f));
        Ui.Image(t, "Atm", SpriteNames.Atm, Place.At(0, PictureY, 270, 315));
        RewardUi.Line(t, "Text", "Cash out when you reach", -40);
        (c.CashIcon, c.GoldIcon, c.ValueText) = Amount(t, -150);
        Ui.Button(t, "CashOutBtn", "Cash Out", Place.At(0, -360, 480, Metrics.MainButton.Y), c.OnCashOutBtn, SpriteNames.BtnSecondary);
        Ui.CloseButton(root, c.OnCloseBtn);
        return panel;
    }

    public static GameObject BuildTip(Transform canvas, IRewardPopups popups)
    {
        var panel = Ui.Popup(canvas, "CashMachineTipPanel", 840, 800, "Almost There!");
        // The content hangs under the child named Root, which the pop-up has to contain; the
        // component sits on the outer panel.
        var root = panel.Find("Root")!;
        var c = panel.AddComponent<UICashMachineTipPanel>();
        c.Popups = popups;
        var t = root.Transform;
        // The three rows sit 120 units apart, at 150, 30 and -90, so the amount completes the
        // sentence between the two lines.
        RewardUi.Line(t, "Text", "You still need", 150);
        (c.CashIcon, c.GoldIcon, c.ValueText) = Amount(t, 30);
        RewardUi.Line(t, "More", "to cash out. Keep finding words!", -90, TypeScale.Label);
        // OK and the close button share one handler, so both just dismiss the tip.
        Ui.Button(t, "OkBtn", "OK", Place.At(0, -260, Metrics.OkButton), c.OnCloseBtn);
        Ui.CloseButton(root, c.OnCloseBtn);
        return panel;
    }

    /// <summary>The amount with both currency icons in front of it; the panel shows one.</summary>
    static (GameObject Cash, GameObject Gold, Platform.UI.Text Value) Amount(Transform t, float y)
    {
        // Both icons share this x position, because the panel switches one on and the other off.
        const float iconX = -215, valueSize = 88;
        var row = Ui.Rect(t, "Amount", Place.At(0, y, 760, 140));
        var cash = Ui.Image(row.Transform, "CashIcon", SpriteNames.Cash, Place.At(iconX, 0, 130, 98)).GameObject;
        var gold = Ui.Image(row.Transform, "GoldIcon", SpriteNames.Coin, Place.Square(iconX, 0, Metrics.PrizeIcon)).GameObject;
        // Created empty; the panel's OnEnable fills in the formatted amount.
        var value = Ui.Text(row.Transform, "ValueText", "", Place.At(120, 0, 500, 130), valueSize, Palette.GoldText, Platform.Rendering.TextAlign.MiddleLeft);
        value.OutlineColor = Palette.Cream;
        value.OutlineWidth = 4;
        value.BestFit = true;
        return (cash, gold, value);
    }
}
