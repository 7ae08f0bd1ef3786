using WordWheel.Game.Audio;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Rewards;

/// <summary>
/// The gift box: locked while its timer runs; when ready it offers a currency reward and two charges
/// (the one on offer and one more, drawn with the offer so the panel can show it), all paid after an
/// ad, and the next box is a full period away.
/// </summary>
public sealed class UIGiftPanel : Component
{
    public const string AdDescription = "开启宝盒";
    public const string Remind = "Remind";
    public const string SwapPosition = "SwapPosition";

    public Image? CoinImg;
    public Image? PropImg;
    public Button? AdBtn;
    public GameObject? LockCoinImg;
    public GameObject? PropText;
    public GameObject? UnLockGiftBox;
    public GameObject? LockGiftBox;
    public Image? GiftRewardImage;
    public Sprite? GoldSprite;
    public Sprite? CashSprite;
    /// <summary>The amount on offer, written beside the coin; optional.</summary>
    public Text? CoinText;
    /// <summary>The time left while locked, kept current; optional.</summary>
    public Text? LockTimeText;
    /// <summary>The second charge the box pays, and the "+1" (or "+2" when both are alike) beside each.</summary>
    public Image? ExtraPropImg;
    public Text? PropCountText;
    public IRewardPopups Popups = null!;
    public IRewardPayout Payout = null!;
    public IRewardedAds Ads = null!;
    public IRewardReports Reports = null!;
    public ISoundEffects Sound = null!;
    Reward? reward;
    string propType = Remind;
    string extraPropType = Remind;

    public Reward? Offer => reward;
    public string PropType => propType;
    /// <summary>The second charge on offer, paid with the first.</summary>
    public string ExtraPropType => extraPropType;

    protected override void OnEnable() => ShowOffer();

    protected override void Update()
    {
        if (LockTimeText == null || !LockTimeText.GameObject.ActiveInHierarchy) return;
        var left = UIPlayerData.GetInstance().NextCoinGiftParticleCountdown;
        LockTimeText.Value = left > 0 ? "Next gift in " + StepBoxCoinPanel.FormatTime(left) : "Your gift is ready!";
    }

    void ShowOffer()
    {
        var data = UIPlayerData.GetInstance();
        var c = data.NextCoinGiftParticleCountdown;
        if (AdBtn != null) AdBtn.Interactable = c <= 0;
        if (c > 0)
        {
            SetLocked(true);
            return;
        }
        reward ??= data.GetGiftReward();
        if (reward.Type == TableConfig.Cash && data.Cash >= data.TableConfig.LvCashThreshold) reward = data.GetGiftReward();
        bool cash = reward.Type == TableConfig.Cash;
        if (CoinImg != null)
        {
            CoinImg.Sprite = cash ? Payout.CashObject : Payout.GoldObject;
            CoinImg.SetNativeSize();
        }
        if (GiftRewardImage != null) GiftRewardImage.Sprite = cash ? CashSprite : GoldSprite;
        if (CoinText != null) CoinText.Value = cash ? "+$" + TableConfig.CashText(reward.Num) : "+" + reward.Num;
        bool swap = data.Random.Range(0, 10) % 2 == 1;
        propType = swap ? SwapPosition : Remind;
        if (PropImg != null)
        {
            PropImg.Sprite = swap ? Payout.SwapPositionObject : Payout.RemindObject;
            PropImg.SetNativeSize();
        }
        extraPropType = data.Random.Range(0, 2) == 1 ? SwapPosition : Remind;
        bool same = extraPropType == propType;
        if (PropCountText != null) PropCountText.Value = same ? "+2" : "+1";
        if (ExtraPropImg != null)
        {
            ExtraPropImg.Sprite = extraPropType == SwapPosition ? Payout.SwapPositionObject : Payout.RemindObject;
            ExtraPropImg.SetNativeSize();
        }
        SetLocked(false);
        ExtraPropImg?.GameObject.SetActive(!same);
    }

    void SetLocked(bool locked)
    {
        LockCoinImg?.SetActive(locked);
        PropText?.SetActive(locked);
        LockGiftBox?.SetActive(locked);
        CoinImg?.GameObject.SetActive(!locked);
        PropImg?.GameObject.SetActive(!locked);
        ExtraPropImg?.GameObject.SetActive(!locked);
        UnLockGiftBox?.SetActive(!locked);
        CoinText?.GameObject.SetActive(!locked);
    }

    public void OnAdBtn()
    {
        Sound.PlayButton();
        Ads.ShowRewardedAd(AdDescription, OpenGift);
    }

    public void OnCloseBtn()
    {
        Sound.PlayButton();
        Popups.HideGiftPanel();
    }

    void OpenGift()
    {
        var data = UIPlayerData.GetInstance();
        Popups.HideGiftPanel();
        // The timer first: its write is relaxed, and the durable writes of the prizes carry it to disk.
        data.ZeroNextCoinGiftParticleCountdown();
        if (propType == Remind) data.Remind = Saturating.Add(data.Remind, 1);
        else data.SwapPosition = Saturating.Add(data.SwapPosition, 1);
        Payout.FlyGetGoods(extraPropType, 1);
        if (reward != null) Payout.ShowReward(reward, AdBtn != null ? AdBtn.Transform.Position : Transform.Position);
        else Log.Line("Gift box opened with no reward on offer; paying the charges only");
        Reports.SendBOXEvent();
    }
}
