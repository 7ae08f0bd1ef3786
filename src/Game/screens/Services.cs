using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game.Screens;

// What the screens need from managers that other parts of the game provide. The panel manager holds
// one of each; GameBoot swaps in the real managers as they arrive, and tests swap in recorders.

/// <summary>Music and sound effects by name, and their settings.</summary>
public interface IGameSound : Audio.ISoundEffects
{
    void PlayMusic(string name);
    /// <summary>Mutes or unmutes the effects and stores <c>IsMuteSound</c>.</summary>
    void SetMuteSound(bool isMute);
    /// <summary>Mutes or unmutes the music and stores <c>IsMuteMusic</c>.</summary>
    void SetMuteMusic(bool isMute);
    /// <summary>Stores <c>SoundVolume</c> (percent) and sets the effects' level at once.</summary>
    void SetSoundVolume(int percent);
    /// <summary>Stores <c>MusicVolume</c> (percent) and sets the music's level at once.</summary>
    void SetMusicVolume(int percent);
}

/// <summary>Interstitial ads: the callback runs once, after the ad or when none is shown.</summary>
public interface IInterstitialAds
{
    void ShowInterstitialAd(string adDes, Action onAdCompleted);
}

/// <summary>The marketing events the screens and the player state send.</summary>
public interface IAttributionEvents
{
    void SendOpenGameEvent();
    void SendPASSEvent();
}

/// <summary>Currency icons flying from a world position to a top-bar display.</summary>
public interface IRewardFlight
{
    void ItemsFly(Sprite? sprite, int count, Vector3 startPos, Transform target, Action? onCompleted);
}

/// <summary>Opens a mail or web link outside the game.</summary>
public interface ILinkOpener
{
    void OpenURL(string url);
}

/// <summary>Stand-in until the ad manager is connected: no ad, the callback runs at once.</summary>
public sealed class NoInterstitialAds : IInterstitialAds
{
    public void ShowInterstitialAd(string adDes, Action onAdCompleted) => onAdCompleted();
}

/// <summary>Stand-in until the attribution reporter is connected: events are only logged.</summary>
public sealed class LoggedAttributionEvents : IAttributionEvents
{
    public void SendOpenGameEvent() => Log.Line("Attribution: open game (no reporter connected)");
    public void SendPASSEvent() => Log.Line("Attribution: PASS (no reporter connected)");
}

/// <summary>Stand-in until the currency flight is connected: the balance is already paid, nothing flies.</summary>
public sealed class NoRewardFlight : IRewardFlight
{
    public void ItemsFly(Sprite? sprite, int count, Vector3 startPos, Transform target, Action? onCompleted) => onCompleted?.Invoke();
}

/// <summary>
/// Stand-in until the device's open-URL service is connected. Only mail and https links pass, so a
/// settings value can never make the game open a file or run a program.
/// </summary>
public sealed class LoggedLinkOpener : ILinkOpener
{
    public static bool IsAllowed(string url) => WordWheel.Platform.Device.UrlPolicy.Check(url, out _) != null;

    public void OpenURL(string url)
    {
        if (!IsAllowed(url)) { Log.Line("Link refused (only mailto: and https: open)"); return; }
        Log.Line("Open link: " + url);
    }
}
