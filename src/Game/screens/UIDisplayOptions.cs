using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// The player's display choices as the running scene uses them: text size, high contrast and reduced
/// motion, read from the save when the game starts and again whenever the settings change them.
/// Looks that depend on them read <see cref="HighContrast"/> and <see cref="ReduceMotion"/>, or watch <see cref="Version"/>.
/// Reduced motion stills the shine sweeps, hides the light rays and shortens flights (<see cref="FlightTime"/>).
/// </summary>
public sealed class UIDisplayOptions : Component
{
    public const float LargeTextScale = 1.25f;

    public static UIDisplayOptions? Instance
    {
        get => SceneServices.Current.Find<UIDisplayOptions>();
        set => SceneServices.Current.Put(value);
    }

    public bool HighContrast { get; private set; }
    public bool ReduceMotion { get; private set; }
    public eTextSize TextSize { get; private set; }
    /// <summary>Grows by one on every change.</summary>
    public int Version { get; private set; }

    /// <summary>Reduced motion where no scene is running (a screen built on its own) reads the save.</summary>
    public static bool IsReduceMotion => Instance?.ReduceMotion ?? UIPlayerData.GetInstance().IsReduceMotion;
    public static bool IsHighContrast => Instance?.HighContrast ?? UIPlayerData.GetInstance().IsHighContrast;

    /// <summary>Flights (letters, words, coins, pop-ups) take this share of their time with reduced motion.</summary>
    public const float ReducedFlight = 0.4f;

    /// <summary>A flight's duration, shortened when the player asked for less motion.</summary>
    public static float FlightTime(float seconds) => IsReduceMotion ? seconds * ReducedFlight : seconds;

    readonly List<Image> rays = new();

    protected override void Awake()
    {
        Instance = this;
        // The light-ray bursts behind rewards turn across the whole screen; reduced motion hides them.
        var sprite = Scenes.Ui.Sprite(Scenes.SpriteNames.Rays);
        if (sprite != null)
            foreach (var img in Scene.FindAll<Image>())
                if (img.Sprite == sprite) rays.Add(img);
        Apply();
    }

    public void Apply()
    {
        var data = UIPlayerData.GetInstance();
        HighContrast = data.IsHighContrast;
        ReduceMotion = data.IsReduceMotion;
        TextSize = data.TextSize;
        Scene.TextScale = TextSize == eTextSize.Large ? LargeTextScale : 1f;
        Scene.ReduceMotion = ReduceMotion;
        foreach (var img in rays) img.Enabled = !ReduceMotion;
        Version++;
    }
}
