using WordWheel.Game.Player;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>
/// The player's display choices as the running scene uses them: text size, high contrast and reduced
/// motion, read from the save when the game starts and again whenever the settings change them.
/// Looks that depend on them read <see cref="HighContrast"/> and <see cref="ReduceMotion"/>, or watch <see cref="Version"/>.
/// </summary>
public sealed class UIDisplayOptions : Component
{
    public const float LargeTextScale = 1.25f;

    public static UIDisplayOptions? Instance;

    public bool HighContrast { get; private set; }
    public bool ReduceMotion { get; private set; }
    public eTextSize TextSize { get; private set; }
    /// <summary>Grows by one on every change.</summary>
    public int Version { get; private set; }

    /// <summary>Reduced motion where no scene is running (a screen built on its own) reads the save.</summary>
    public static bool IsReduceMotion => Instance?.ReduceMotion ?? UIPlayerData.GetInstance().IsReduceMotion;
    public static bool IsHighContrast => Instance?.HighContrast ?? UIPlayerData.GetInstance().IsHighContrast;

    protected override void Awake()
    {
        Instance = this;
        Apply();
    }

    public void Apply()
    {
        var data = UIPlayerData.GetInstance();
        HighContrast = data.IsHighContrast;
        ReduceMotion = data.IsReduceMotion;
        TextSize = data.TextSize;
        Scene.TextScale = TextSize == eTextSize.Large ? LargeTextScale : 1f;
        Version++;
    }
}
