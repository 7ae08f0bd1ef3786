using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Rewards;

/// <summary>How much of the chosen currency is still missing to the cash-out target.</summary>
public sealed class UICashMachineTipPanel : Component
{
    public GameObject? CashIcon;
    public GameObject? GoldIcon;
    public Text? ValueText;
    public IRewardPopups Popups = null!;

    protected override void OnEnable()
    {
        var data = UIPlayerData.GetInstance();
        var table = data.TableConfig;
        bool cash = data.CashMachineType == TableConfig.Cash;
        CashIcon?.SetActive(cash);
        GoldIcon?.SetActive(!cash);
        // Not clamped: a Gold balance past the target reads as a negative amount.
        if (ValueText != null)
            ValueText.Value = cash
                ? CashMachineTexts.Cash(unchecked(table.CashMachineCash - data.Cash))
                : CashMachineTexts.Gold(unchecked(table.CashMachineGold - data.Gold));
    }

    public void OnCloseBtn() => Popups.HideCashMachineTipPanel();
}
