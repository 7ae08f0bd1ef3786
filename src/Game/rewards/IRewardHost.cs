using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game.Rewards;

/// <summary>
/// What the reward panels ask of the rest of the game: the panel manager, the transitions, sounds,
/// ads, reporting and the play screen. The names are those of the classes that answer them, so
/// connecting one is a one-line forward.
/// </summary>
public interface IRewardHost
{
    // Panel manager.
    Sprite? CashObject { get; }
    Sprite? GoldObject { get; }
    Sprite? RemindObject { get; }
    Sprite? SwapPositionObject { get; }
    void StartRoutine(IEnumerator<object?> routine);
    void ShowReward(Reward reward, Vector3 startPos);
    void ShowReward(string type, Vector3 startPos);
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

    /// <summary>Plays a sound effect by name.</summary>
    void PlaySound(string name);

    /// <summary>A rewarded ad; <paramref name="callback"/> runs when it was watched or when none could be shown.</summary>
    void ShowRewardedAd(string desc, Action callback);

    /// <summary>The play screen adds <paramref name="count"/> charges of <paramref name="type"/> and flies them to their button.</summary>
    void FlyGetGoods(string type, int count);

    /// <summary>The gift box was opened (attribution).</summary>
    void SendBOXEvent();

    /// <summary>A level pass for the event servers.</summary>
    void SendLevelPassEvent(string type, int level, bool isBoss, int score);

    /// <summary>Drops the notice banner.</summary>
    void ShowNotice();
}
