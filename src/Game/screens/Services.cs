using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game.Screens;

// What the screens need from managers that other parts of the game provide. The panel manager holds
// one of each; GameBoot gives it the game's.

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
