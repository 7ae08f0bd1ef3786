/*
 * Shows progress towards a box of five extra words and pays a reward for a full one. OnUpdataValue
 * redraws everything from the player data and fetches the reward on offer; it runs on enable and
 * again after each payout. OnGetBtn takes the words, pays the reward that was on show, then
 * refreshes for the next box.
 */
using WordWheel.Game.Audio;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Rewards;

/// <summary>The extra-word box: banked extra words against a box of five, and the reward a full box pays.</summary>
public sealed class UIExtraWordBoxPanel : Component
{
    public const int BoxSize = 5;

    public Text? ProgressText;
    public Image? ProgressImage;
    public GameObject? GetBtn;
    public Image? CashImage;
    public Text? CashText;
    public IRewardPopups Popups = null!;
    public IRewardPayout Payout = null!;
    public ISoundEffects Sound = null!;
    Reward? reward;
    bool IsLockGetBtn;

    /// <summary>The reward the Get button pays now.</summary>
    public Reward? Offer => reward;

    protected override void OnEnable()
    {
        // A lock left by a press just before closing would otherwise outlive its routine.
        IsLockGetBtn = false;
        OnUpdataValue();
    }

    public void OnUpdataValue()
    {
        var data = UIPlayerData.GetInstance();
        if (ProgressText != null) ProgressText.Value = data.ExtraWords + "/" + BoxSize;
        // The bar stops at full while the text keeps the real count: 7 words show 7/5.
        if (ProgressImage != null) ProgressImage.FillAmount = Math.Clamp(data.ExtraWords / (float)BoxSize, 0f, 1f);
        GetBtn?.SetActive(data.ExtraWords > BoxSize - 1);
        reward = data.GetExtraWordReward();
        bool cash = reward.Type == TableConfig.Cash;
        if (CashText != null) CashText.Value = cash ? "+$" + TableConfig.CashText(reward.Num) : "+" + reward.Num;
        if (CashImage != null)
        {
            CashImage.Sprite = cash ? Payout.CashObject : Payout.GoldObject;
            CashImage.SetNativeSize();
        }
    }

    public void OnGetBtn()
    {
        if (IsLockGetBtn) return;
        // Held for half a second, so a double press cannot take words for two boxes.
        IsLockGetBtn = true;
        StartCoroutine(Unlock());
        Sound.PlayButton();
        var data = UIPlayerData.GetInstance();
        // Words beyond the box are kept: 7 become 2, and 10 leave a second full box ready.
        data.ExtraWords -= BoxSize;
        // Pay before refreshing, because OnUpdataValue overwrites the reward the player was shown.
        if (reward != null) Payout.ShowReward(reward, GetBtn != null ? GetBtn.Transform.Position : Transform.Position);
        OnUpdataValue();
    }

    public void OnCloseBtn()
    {
        Sound.PlayButton();
        Popups.HideExtraWordBoxPanel();
    }

    IEnumerator<object?> Unlock()
    {
        yield return new WaitForSeconds(0.5f);
        IsLockGetBtn = false;
    }
}
