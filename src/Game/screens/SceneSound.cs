using WordWheel.Game.Player;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>
/// A plain two-channel player on the managers object, used until the game's music and sound manager
/// is connected. Same rules: a request for the track already playing changes nothing, and the mute
/// switches are stored.
/// </summary>
public sealed class SceneSound : IGameSound
{
    readonly AudioSource music, effects;
    string lastMusicName = "";

    /// <summary>Names in the order they were asked for, for the tests.</summary>
    public readonly List<string> Played = new();

    public SceneSound(GameObject host)
    {
        music = host.AddComponent<AudioSource>();
        effects = host.AddComponent<AudioSource>();
        var data = UIPlayerData.GetInstance();
        music.Mute = data.IsMuteMusic;
        effects.Mute = data.IsMuteSound;
    }

    public string LastMusicName => lastMusicName;

    public void PlayMusic(string name)
    {
        if (name == lastMusicName) return;
        Played.Add("music:" + name);
        music.Clip = music.Scene.Audio.LoadClip("Audio/" + name);
        music.Loop = true;
        music.Play();
        lastMusicName = name;
    }

    public void PlaySound(string name)
    {
        Played.Add(name);
        effects.PlayOneShot(effects.Scene.Audio.LoadClip("Audio/" + name));
    }

    public void SetMuteSound(bool isMute)
    {
        effects.Mute = isMute;
        UIPlayerData.GetInstance().IsMuteSound = isMute;
    }

    public void SetMuteMusic(bool isMute)
    {
        music.Mute = isMute;
        UIPlayerData.GetInstance().IsMuteMusic = isMute;
    }
}
