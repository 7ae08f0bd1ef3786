using System.Numerics;
using WordWheel.Game.Audio;
using WordWheel.Game.Content;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game.Rewards;

/// <summary>The pop-ups a reward panel closes or opens next, and where its long routines run: the panel manager and its transitions.</summary>
public interface IRewardPopups
{
    void HideUpgradePanel();
    void HideExtraWordBoxPanel();
    void HideStepBoxPanel();
    void HideGiftPanel();
    void HideRecoverPanel();
    void HideCashMachinePanel();
    void ShowCashMachineTipPanel();
    void HideCashMachineTipPanel();
    void ShowPraisePanel();

    /// <summary>The pop-up transitions' close.</summary>
    void ClosePanel(GameObject panel, bool isPopFadeOut);

    /// <summary>Runs a routine that must go on while the panel is hidden.</summary>
    void StartRoutine(IEnumerator<object?> routine);
}

/// <summary>How a prize looks and reaches the player: the currency and charge pictures, and the paid flights.</summary>
public interface IRewardPayout
{
    Sprite? CashObject { get; }
    Sprite? GoldObject { get; }
    Sprite? RemindObject { get; }
    Sprite? SwapPositionObject { get; }

    /// <summary>Pays the row and flies it from <paramref name="startPos"/> to its display.</summary>
    void ShowReward(Reward reward, Vector3 startPos);

    /// <summary>Flies the currency; the caller has already paid.</summary>
    void ShowReward(string type, Vector3 startPos);

    /// <summary>Adds <paramref name="count"/> charges of <paramref name="type"/> and flies them to their button on the play screen.</summary>
    void FlyGetGoods(string type, int count);
}

/// <summary>The rewarded ad that opens a prize.</summary>
public interface IRewardedAds
{
    /// <summary><paramref name="callback"/> runs when the ad was watched or when none could be shown.</summary>
    void ShowRewardedAd(string desc, Action callback);
}

/// <summary>What an opened prize tells the outside: attribution, the event servers and the notice banner.</summary>
public interface IRewardReports
{
    /// <summary>The gift box was opened (attribution).</summary>
    void SendBOXEvent();

    /// <summary>A level pass for the event servers.</summary>
    void SendLevelPassEvent(string type, int level, bool isBoss, int score);

    /// <summary>Drops the notice banner.</summary>
    void ShowNotice();
}

/// <summary>
/// All that the reward panels ask of the game, as the one object the builders take; each panel keeps
/// only the parts it uses.
/// </summary>
public interface IRewardHost : IRewardPopups, IRewardPayout, IRewardedAds, IRewardReports, ISoundEffects
{
}
