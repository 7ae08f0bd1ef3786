using WordWheel.Game.Audio;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Rewards;

/// <summary>Refills energy after an ad; with energy already full it says so and offers no ad.</summary>
public sealed class UIRecoverPanel : Component
{
    public const string AdDescription = "继续进行游戏";
    public IRewardPopups Popups = null!;
    public IRewardedAds Ads = null!;
    public ISoundEffects Sound = null!;
    /// <summary>The offer's words, the ad button, and the plain button that stands in for it when energy is full.</summary>
    public Text? Text;
    public Text? Points;
    public GameObject? GetAdBtn;
    public GameObject? OkBtn;

    /// <summary>True when energy is at its maximum, so there is nothing to refill.</summary>
    public static bool IsFull
    {
        get
        {
            var data = UIPlayerData.GetInstance();
            return data.HP >= UIGameDataConfig.GetInstance().GetDataConfig().HP;
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        // Energy may fill up (or be spent) while the panel is open.
        if (GetAdBtn != null && GetAdBtn.ActiveSelf == IsFull) Refresh();
    }

    void Refresh()
    {
        var data = UIPlayerData.GetInstance();
        var config = UIGameDataConfig.GetInstance().GetDataConfig();
        int points = config.HPAD, max = config.HP;
        bool full = IsFull;
        GetAdBtn?.SetActive(!full);
        OkBtn?.SetActive(full);
        Points?.GameObject.SetActive(!full);
        if (Text != null)
            Text.Value = full
                ? $"Your energy is full ({data.HP}/{max}).\nCome back when it runs low."
                : $"Watch a short video to get\n{points} energy back ({data.HP}/{max} now).";
    }

    public void OnGetAdBtn()
    {
        Sound.PlayButton();
        Ads.ShowRewardedAd(AdDescription, Recover);
    }

    public void OnCloseBtn()
    {
        Sound.PlayButton();
        Popups.HideRecoverPanel();
    }

    void Recover()
    {
        UIPlayerData.GetInstance().AddHP(UIGameDataConfig.GetInstance().GetDataConfig().HPAD);
        Popups.HideRecoverPanel();
    }
}
