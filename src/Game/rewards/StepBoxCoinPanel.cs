using WordWheel.Game.Player;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Rewards;

/// <summary>
/// The timed step box: up to twenty boxes, each opened by an ad; then a 24-hour refill wait that two
/// ads may each halve. The count-down runs on the panel manager, so it goes on while the box is hidden.
/// </summary>
public sealed partial class StepBoxCoinPanel : Component
{
    // Shared: a wait is only read, and one a second would be steady garbage.
    static readonly WaitForSeconds OneSecond = new(1f);
    public const int WaitSeconds = 86400;
    public const string AdDescription = "继续进行游戏";

#pragma warning disable IDE1006 // the name its callers use
    public static StepBoxCoinPanel? instance
    {
        get => SceneServices.Current.Find<StepBoxCoinPanel>();
        set => SceneServices.Current.Put(value);
    }
#pragma warning restore IDE1006

    public GameObject? RewardPanel;
    public GameObject? WarnPanel;
    public Image? WarnPanelBar;
    public Text? WarnPanelBarTime;
    public Text? WarnPanelTime;
    public GameObject? QuickenTimeBtn;
    /// <summary>Shows how many boxes are left; optional.</summary>
    public Text? BoxesLeftText;
    public IRewardPopups Popups = null!;
    public IRewardedAds Ads = null!;
    public IRewardReports Reports = null!;
    int PlatformCoinMax = 20;
    int QuickenTimeNumMax = 2;
    bool booted;

    public int BoxesLeft => Math.Max(0, PlatformCoinMax - PlatformCoin);

    /// <summary>Chests left, how many a day brings, and the seconds left of the refill wait (0 or less when none runs), read from the save.</summary>
    public static (int Left, int Max, int WaitLeft) Status()
    {
        const int max = 20;
        return (Math.Max(0, max - Store.GetInt(PlatformCoinKey, 0)), max, Store.GetInt(NextStepRewardCountdownKey, -1));
    }

    protected override void Awake() => instance = this;

    /// <summary>
    /// What the box does when the game starts: counts the time the game was closed against a running
    /// wait and starts the count-down on the panel manager. Runs once; the builder calls it at scene
    /// load because the pop-up itself stays off until it is first shown.
    /// </summary>
    public void Boot()
    {
        if (booted) return;
        booted = true;
        ResetNextCoinGiftParticleCountdown();
        Popups.StartRoutine(CountDown());
    }

    protected override void Start() => Boot();

    protected override void OnEnable() => Decide();

    /// <summary>The box state decision: boxes left, or the refill wait (started here when due).</summary>
    void Decide()
    {
        if (PlatformCoin < PlatformCoinMax)
        {
            RewardPanel?.SetActive(true);
            WarnPanel?.SetActive(false);
            if (BoxesLeftText != null) BoxesLeftText.Value = "Chests left: " + BoxesLeft + " of " + PlatformCoinMax;
            return;
        }
        if (string.IsNullOrEmpty(NextStepRewardTime))
        {
            NextStepRewardCountdown = WaitSeconds;
            var now = TimeText.Format(UIPlayerData.GetInstance().Clock.Now);
            NextStepRewardTime = now;
            NextStepRewardTickTime = now;
        }
        RewardPanel?.SetActive(false);
        WarnPanel?.SetActive(true);
        RefreshTime();
        var button = QuickenTimeBtn?.GetComponent<Button>();
        if (button != null) button.Interactable = QuickenTimeNum < QuickenTimeNumMax;
    }

    void RefreshTime()
    {
        var left = NextStepRewardCountdown;
        var text = FormatTime(left);
        if (WarnPanelBarTime != null) WarnPanelBarTime.Value = text;
        if (WarnPanelTime != null) WarnPanelTime.Value = text;
        if (WarnPanelBar != null) WarnPanelBar.FillAmount = Math.Clamp(left / (float)WaitSeconds, 0f, 1f);
    }

    public void OnOpenBoxBtn() => Ads.ShowRewardedAd(AdDescription, OpenBox);

    public void OnQuickenTimeBtn()
    {
        if (QuickenTimeNum == QuickenTimeNumMax)
        {
            Popups.ClosePanel(GameObject, true);
            return;
        }
        Ads.ShowRewardedAd(AdDescription, Quicken);
    }

    public void OnCloseBtn() => Popups.HideStepBoxPanel();

    void OpenBox()
    {
        Popups.HideStepBoxPanel();
        Reports.ShowNotice();
        Reports.SendLevelPassEvent("by_step", 0, false, 0);
        PlatformCoin = Saturating.Add(PlatformCoin, 1);
    }

    void Quicken()
    {
        QuickenTimeNum = Saturating.Add(QuickenTimeNum, 1);
        // Halving 1 s leaves 0, which ends the wait and clears the counters.
        NextStepRewardCountdown = NextStepRewardCountdown / 2;
    }

    /// <summary>Once a second for the rest of the game.</summary>
    IEnumerator<object?> CountDown()
    {
        while (true)
        {
            yield return OneSecond;
            var left = NextStepRewardCountdown;
            if (left <= 0) continue;
            NextStepRewardCountdown = left - 1;
            if (left - 1 > 0) NextStepRewardTickTime = TimeText.Format(UIPlayerData.GetInstance().Clock.Now);
            RefreshTime();
            if (left - 1 == 0) Decide();
        }
    }

    /// <summary>Seconds as h:mm:ss, mm:ss or 00:ss; whole days are dropped.</summary>
    public static string FormatTime(float seconds)
    {
        var total = (long)Math.Round((double)seconds, MidpointRounding.ToEven);
        if (total < 0) total = 0;
        long h = total / 3600 % 24, m = total % 3600 / 60, s = total % 60;
        if (h > 0) return $"{h:00}:{m:00}:{s:00}";
        if (m > 0) return $"{m:00}:{s:00}";
        return "00:" + s.ToString("00");
    }
}
