/*
 * Stands in for the game behind IRewardHost, so that panels can be tested without real ads, sounds
 * or other panels. Every interface method appends a line to Calls in call order, and tests match
 * those texts exactly. Routines and held ads are also kept as objects, so a test can finish them
 * itself. Nothing is cleared in between, so counts run over the host's whole life.
 */
using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Tests.Rewards;

/// <summary>Records what the panels ask of the game; ads are watched at once unless held.</summary>
sealed class RecordingHost : IRewardHost
{
    public readonly List<string> Calls = new();
    public readonly List<IEnumerator<object?>> Routines = new();
    /// <summary>
    /// Filled only while HoldAds is true; the test must then invoke the callback itself to finish
    /// the ad.
    /// </summary>
    public readonly List<(string Desc, Action Callback)> Ads = new();
    public bool HoldAds { get; set; }
    public readonly Sprite Cash = new("cash", 192, 144, default, 200), Gold = new("coin", 144, 144, default, 200),
        Remind = new("hint", 144, 144, default, 200), Swap = new("shuffle", 144, 144, default, 200);

    public Sprite? CashObject => Cash;
    public Sprite? GoldObject => Gold;
    public Sprite? RemindObject => Remind;
    public Sprite? SwapPositionObject => Swap;

    /// <summary>Where long routines run, as on the panel manager; none keeps them unstarted.</summary>
    public Component? Runner { get; set; }

    /// <summary>
    /// With no Runner the routine is only listed and never advances. A Runner outside the panel
    /// keeps it going while the panel is switched off.
    /// </summary>
    public void StartRoutine(IEnumerator<object?> routine)
    {
        Calls.Add(nameof(StartRoutine));
        Routines.Add(routine);
        Runner?.StartCoroutine(routine);
    }
    public void ShowReward(Reward reward, Vector3 startPos) => Calls.Add($"ShowReward {reward.Type} {reward.Num}");
    public void ShowReward(string type, Vector3 startPos) => Calls.Add($"ShowReward {type}");
    public void HideUpgradePanel() => Calls.Add(nameof(HideUpgradePanel));
    public void HideExtraWordBoxPanel() => Calls.Add(nameof(HideExtraWordBoxPanel));
    public void HideStepBoxPanel() => Calls.Add(nameof(HideStepBoxPanel));
    public void HideGiftPanel() => Calls.Add(nameof(HideGiftPanel));
    public void HideRecoverPanel() => Calls.Add(nameof(HideRecoverPanel));
    public void HideCashMachinePanel() => Calls.Add(nameof(HideCashMachinePanel));
    public void ShowCashMachineTipPanel() => Calls.Add(nameof(ShowCashMachineTipPanel));
    public void HideCashMachineTipPanel() => Calls.Add(nameof(HideCashMachineTipPanel));
    public void ShowPraisePanel() => Calls.Add(nameof(ShowPraisePanel));
    public void ClosePanel(GameObject panel, bool isPopFadeOut) => Calls.Add($"ClosePanel {panel.Name}");
    public void PlaySound(string name) => Calls.Add("sound " + name);

    public void ShowRewardedAd(string desc, Action callback)
    {
        Calls.Add("ad " + desc);
        // Unheld, the callback runs before this method returns, so its effects can be asserted
        // right after the button call, and its own entries follow the "ad" line.
        if (HoldAds) Ads.Add((desc, callback));
        else callback();
    }

    public void FlyGetGoods(string type, int count) => Calls.Add($"FlyGetGoods {type} {count}");
    public void SendBOXEvent() => Calls.Add(nameof(SendBOXEvent));
    public void SendLevelPassEvent(string type, int level, bool isBoss, int score) => Calls.Add($"LevelPass {type} {level} {isBoss} {score}");
    public void ShowNotice() => Calls.Add(nameof(ShowNotice));

    /// <summary>
    /// Matches the whole text: "ClosePanel" alone would not count "ClosePanel StepBoxPanel".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);
}
