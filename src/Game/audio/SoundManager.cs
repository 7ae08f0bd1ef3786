using WordWheel.Game.Player;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Audio;

/// <summary>
/// A small player for clips set on it in the scene (a button click and a timer). Nothing in the game's
/// code calls it; it may be bound to controls. Its stored flag "IsMute" means, for this player, that sound is allowed.
/// </summary>
public sealed class SoundManager : Component
{
#pragma warning disable IDE1006 // the name its callers use
    public static SoundManager? instance
    {
        get => SceneServices.Current.Find<SoundManager>();
        set => SceneServices.Current.Put(value);
    }
#pragma warning restore IDE1006

    public AudioSource? efxSource;
    public AudioClip? btnSfx;
    public AudioClip? timeSfx;
    AudioSource? oneShots;

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.IsDestroyed && instance.Scene == Scene)
        {
            Scene.Destroy(GameObject);
            return;
        }
        instance = this;
        oneShots = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
    }

    static bool Allowed => UIPlayerData.GetInstance().IsMute;

    /// <summary>Plays <paramref name="clip"/> once; there is no positional sound here, so "at the camera" is simply once at <paramref name="vol"/>.</summary>
    public void PlaySingle(AudioClip? clip, float vol)
    {
        if (!Allowed || clip == null) return;
        (oneShots ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>()).PlayOneShot(clip, vol);
    }

    public void PlaybtnSfx() => PlaySingle(btnSfx, 1f);

    public void PlayTimerSound()
    {
        if (!Allowed || efxSource == null) return;
        efxSource.Clip = timeSfx;
        efxSource.Play();
    }

    public void StopTimerSound()
    {
        if (efxSource == null) return;
        efxSource.Stop();
        efxSource.Clip = null;
    }

    public void PlayVibrate() { }
}
