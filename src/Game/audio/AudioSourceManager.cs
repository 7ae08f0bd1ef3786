using WordWheel.Game.Player;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Audio;

/// <summary>
/// Music and sound effects by name. The first audio source of the object is the music channel, the
/// second the effect channel; clips come from "Audio/" + name. A third source carries the track being
/// left: a new track fades in on a free channel while the old one fades out, and <see cref="music"/>
/// always names the channel with the last requested track.
/// </summary>
public sealed class AudioSourceManager : Component
{
    public static AudioSourceManager? Instance
    {
        get => SceneServices.Current.Find<AudioSourceManager>();
        set => SceneServices.Current.Put(value);
    }

    public AudioSource? music;
    public AudioSource? soundEffect;
    public string LastMusicName = "";
    /// <summary>The channel fading out the track before the last one, if any.</summary>
    public AudioSource? fadingMusic;
    public const float CrossfadeSeconds = 1.5f;

    /// <summary>Adds the three channels (music, effects, the music fading out) and the manager to <paramref name="host"/>, which must live for the whole game.</summary>
    public static AudioSourceManager AddTo(GameObject host)
    {
        host.AddComponent<AudioSource>();
        host.AddComponent<AudioSource>();
        host.AddComponent<AudioSource>();
        return host.AddComponent<AudioSourceManager>();
    }

    protected override void Awake()
    {
        Instance = this;
        AudioSource? first = null, second = null, third = null;
        foreach (var c in GameObject.GetComponents())
        {
            if (c is not AudioSource s) continue;
            if (first == null) first = s;
            else if (second == null) second = s;
            else { third = s; break; }
        }
        music = first;
        soundEffect = second;
        fadingMusic = third;
        if (music == null || soundEffect == null) Log.Line("AudioSourceManager needs two audio sources on its object; the missing channel stays silent");
    }

    protected override void Start()
    {
        var data = UIPlayerData.GetInstance();
        if (music != null) music.Mute = data.IsMuteMusic;
        if (fadingMusic != null) fadingMusic.Mute = data.IsMuteMusic;
        if (soundEffect != null) soundEffect.Mute = data.IsMuteSound;
        ApplyVolumes();
    }

    /// <summary>The gain of a volume in percent: squared, so the slider's middle sounds like half as loud.</summary>
    public static float GainOf(int percent)
    {
        float v = Math.Clamp(percent, 0, 100) / 100f;
        return v * v;
    }

    /// <summary>Puts the stored music and sound volumes on the channels.</summary>
    public void ApplyVolumes()
    {
        var data = UIPlayerData.GetInstance();
        if (music != null) music.Gain = GainOf(data.MusicVolume);
        if (fadingMusic != null) fadingMusic.Gain = GainOf(data.MusicVolume);
        if (soundEffect != null) soundEffect.Gain = GainOf(data.SoundVolume);
    }

    public void SetMusicVolume(int percent)
    {
        UIPlayerData.GetInstance().MusicVolume = percent;
        ApplyVolumes();
    }

    public void SetSoundVolume(int percent)
    {
        UIPlayerData.GetInstance().SoundVolume = percent;
        ApplyVolumes();
    }

    public void PlayMusic(string name)
    {
        if (name == LastMusicName) return;
        LastMusicName = name;
        if (music == null) return;
        var clip = Scene.Audio.LoadClip("Audio/" + name);
        bool crossfade = fadingMusic != null && music.Clip != null;
        if (crossfade)
        {
            // The track playing now carries on, fading out, on the other channel; the new one fades in.
            fadingMusic!.Stop();
            (music, fadingMusic) = (fadingMusic, music);
            music.Mute = fadingMusic.Mute;
        }
        music.Clip = clip;
        music.Loop = true;
        music.Volume = crossfade ? 0f : 1f;
        music.Play();
    }

    protected override void Update()
    {
        if (fadingMusic == null || music == null) return;
        float step = Time.UnscaledDeltaTime / CrossfadeSeconds;
        if (music.Volume < 1f) music.Volume = MathF.Min(1f, music.Volume + step);
        if (fadingMusic.Clip == null) return;
        fadingMusic.Volume = MathF.Max(0f, fadingMusic.Volume - step);
        if (fadingMusic.Volume > 0f) return;
        fadingMusic.Stop();
        fadingMusic.Clip = null;
    }

    public void PlaySound(string name)
    {
        if (soundEffect == null) return;
        var clip = Scene.Audio.LoadClip("Audio/" + name);
        soundEffect.Clip = clip;
        soundEffect.PlayOneShot(clip, 1f);
    }

    public void SetMuteMusic(bool isMute)
    {
        if (music != null) music.Mute = isMute;
        if (fadingMusic != null) fadingMusic.Mute = isMute;
        UIPlayerData.GetInstance().IsMuteMusic = isMute;
    }

    public void SetMuteSound(bool isMute)
    {
        if (soundEffect != null) soundEffect.Mute = isMute;
        UIPlayerData.GetInstance().IsMuteSound = isMute;
    }

    public void PauseMusic(bool isPause)
    {
        if (music == null) return;
        if (isPause) { music.Pause(); fadingMusic?.Pause(); }
        else music.Play();
    }
}
