/*
 * Shows the new level and the reward it brings, then credits that reward on the first press and
 * closes half a second later. Both OnEnable and OnGetBtn choose the currency by comparing the cash
 * balance with the config's threshold: cash below it, gold from it upwards. The two tests must
 * stay alike, or the panel would announce one reward and pay another.
 */
using WordWheel.Game.Audio;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Rewards;

/// <summary>Announces a new player level; one press pays the level-up reward and the panel goes away.</summary>
public sealed class UIUpgradePanel : Component
{
    public Text? UpgradeText;
    /// <summary>What the press will pay, with its currency's icon; optional.</summary>
    public Text? RewardText;
    public Image? RewardIcon;
    public IRewardPopups Popups = null!;
    public IRewardPayout Payout = null!;
    public ISoundEffects Sound = null!;
    bool IsClick;

    protected override void OnEnable()
    {
        // Lv has already been raised; players count levels from 1.
        if (UpgradeText != null) UpgradeText.Value = ((long)UIPlayerData.GetInstance().Lv + 1).ToString();
        // OnGetBtn leaves the flag set, so each new showing has to clear it before the button can
        // pay again.
        IsClick = false;
        var data = UIPlayerData.GetInstance();
        var table = data.TableConfig;
        bool cash = data.Cash < table.LvCashThreshold;
        if (RewardText != null) RewardText.Value = cash ? "+$" + TableConfig.CashText(table.LvRewardCash) : "+" + table.LvRewardGold;
        if (RewardIcon != null)
        {
            RewardIcon.Sprite = cash ? Payout.CashObject : Payout.GoldObject;
            RewardIcon.SetNativeSize();
        }
    }

    public void OnGetBtn()
    {
        if (IsClick) return;
        IsClick = true;
        Sound.PlayButton();
        var data = UIPlayerData.GetInstance();
        var table = data.TableConfig;
        string type;
        // Tested before the reward is added, so a cash reward that carries the balance past the
        // threshold is still paid in cash.
        if (data.Cash < table.LvCashThreshold)
        {
            data.Cash = Saturating.Add(data.Cash, table.LvRewardCash);
            type = TableConfig.Cash;
        }
        else
        {
            data.Gold = Saturating.Add(data.Gold, table.LvRewardGold);
            type = TableConfig.Gold;
        }
        // The balance is already credited above; this call gets the currency and a position but no
        // amount.
        Payout.ShowReward(type, Transform.Position);
        StartCoroutine(HideSoon());
    }

    IEnumerator<object?> HideSoon()
    {
        yield return new WaitForSeconds(0.5f);
        Popups.HideUpgradePanel();
    }
}
