/*
 * Each time the pop-up is enabled, reads the chosen currency and its cash-out target from the
 * player's config and shows the matching icon and amount. CashMachineTexts formats the amount and
 * passes it back to the panel through Set; the tip pop-up uses the same Cash and Gold formatters,
 * so both write amounts alike.
 */
using System.Globalization;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Rewards;

/// <summary>The cash machine: the cash-out target of the chosen currency, behind a cash-out button.</summary>
public sealed class UICashMachinePanel : Component
{
    public GameObject? CashIcon;
    public GameObject? GoldIcon;
    public Text? ValueText;
    public IRewardPopups Popups = null!;

    protected override void OnEnable()
    {
        var data = UIPlayerData.GetInstance();
        var table = data.TableConfig;
        CashMachineTexts.Show(this, data.CashMachineType == TableConfig.Cash, table.CashMachineCash, table.CashMachineGold);
    }

    public void OnCashOutBtn()
    {
        // The machine closes before its tip opens, so the tip replaces this pop-up rather than
        // stacking on it.
        Popups.HideCashMachinePanel();
        Popups.ShowCashMachineTipPanel();
    }

    public void OnCloseBtn() => Popups.HideCashMachinePanel();

    internal void Set(bool cash, string text)
    {
        CashIcon?.SetActive(cash);
        GoldIcon?.SetActive(!cash);
        if (ValueText != null) ValueText.Value = text;
    }
}

/// <summary>How the two cash machine pop-ups write an amount.</summary>
public static class CashMachineTexts
{
    public static string Cash(int amount) => "$" + TableConfig.CashText(amount);
    /// <summary>
    /// Grouping follows the current culture: 12000 reads 12,000 under en-US.
    /// </summary>
    public static string Gold(int amount) => amount.ToString("N0", CultureInfo.CurrentCulture);

    internal static void Show(UICashMachinePanel panel, bool cash, int cashAmount, int goldAmount) =>
        panel.Set(cash, cash ? Cash(cashAmount) : Gold(goldAmount));
}
