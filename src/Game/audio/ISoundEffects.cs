namespace WordWheel.Game.Audio;

/// <summary>Sound effects by name: all a pop-up or a button needs of the sound.</summary>
public interface ISoundEffects
{
    void PlaySound(string name);
}

public static class SoundEffects
{
    /// <summary>The click every button handler plays before it acts.</summary>
    public const string Button = "button";

    public static void PlayButton(this ISoundEffects sound) => sound.PlaySound(Button);
}
