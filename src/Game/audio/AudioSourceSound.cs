using WordWheel.Game.Screens;

namespace WordWheel.Game.Audio;

/// <summary>The panel manager's sound seam answered by the game's music and sound player.</summary>
public sealed class AudioSourceSound(AudioSourceManager player) : IGameSound
{
    public void PlayMusic(string name) => player.PlayMusic(name);
    public void PlaySound(string name) => player.PlaySound(name);
    public void SetMuteSound(bool isMute) => player.SetMuteSound(isMute);
    public void SetMuteMusic(bool isMute) => player.SetMuteMusic(isMute);
    public void SetSoundVolume(int percent) => player.SetSoundVolume(percent);
    public void SetMusicVolume(int percent) => player.SetMusicVolume(percent);
}
