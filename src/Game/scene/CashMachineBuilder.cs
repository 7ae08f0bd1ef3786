using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The cash machine ("CashMachinePanel") and its tip ("CashMachineTipPanel").</summary>
public static class CashMachineBuilder
{
    public static GameObject Build(Transform canvas, IRewardPopups popups)
    {
        var panel = Ui.Popup(canvas, "CashMachinePanel", 880, 1040, "Cash Machine");
        var root = panel.Find("Root")!;
        var c = panel.AddComponent<UICashMachinePanel>();
        c.Popups = popups;
        var t = root.Transform;
        Ui.Image(t, "Glow", SpriteNames.Glow, 0, 200, 440, 440, Palette.Mint.WithAlpha(0.45f));
        Ui.Image(t, "Atm", SpriteNames.Atm, 0, 200, 270, 315);
        RewardUi.Line(t, "Text", "Cash out when you reach", -40);
        (c.CashIcon, c.GoldIcon, c.ValueText) = Amount(t, -150);
        Ui.Button(t, "CashOutBtn", "Cash Out", 0, -360, 480, 150, c.OnCashOutBtn, SpriteNames.BtnSecondary);
        Ui.CloseButton(root, c.OnCloseBtn);
        return panel;
    }

    public static GameObject BuildTip(Transform canvas, IRewardPopups popups)
    {
        var panel = Ui.Popup(canvas, "CashMachineTipPanel", 840, 800, "Almost There!");
        var root = panel.Find("Root")!;
        var c = panel.AddComponent<UICashMachineTipPanel>();
        c.Popups = popups;
        var t = root.Transform;
        RewardUi.Line(t, "Text", "You still need", 150);
        (c.CashIcon, c.GoldIcon, c.ValueText) = Amount(t, 30);
        RewardUi.Line(t, "More", "to cash out. Keep finding words!", -90, 44);
        Ui.Button(t, "OkBtn", "OK", 0, -260, 400, 140, c.OnCloseBtn);
        Ui.CloseButton(root, c.OnCloseBtn);
        return panel;
    }

    /// <summary>The amount with both currency icons in front of it; the panel shows one.</summary>
    static (GameObject Cash, GameObject Gold, Platform.UI.Text Value) Amount(Transform t, float y)
    {
        var row = Ui.Rect(t, "Amount", 0, y, 760, 140);
        var cash = Ui.Image(row.Transform, "CashIcon", SpriteNames.Cash, -215, 0, 130, 98).GameObject;
        var gold = Ui.Image(row.Transform, "GoldIcon", SpriteNames.Coin, -215, 0, 110, 110).GameObject;
        var value = Ui.Text(row.Transform, "ValueText", "", 120, 0, 500, 130, 88, Palette.GoldText, Platform.Rendering.TextAlign.MiddleLeft);
        value.OutlineColor = Palette.Cream;
        value.OutlineWidth = 4;
        value.BestFit = true;
        return (cash, gold, value);
    }
}
