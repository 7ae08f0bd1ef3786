using System.Numerics;

namespace WordWheel.Game.Scenes;

/// <summary>
/// Sizes and margins the screens share, in layout units of the reference canvas, so that a button or a
/// margin is the same everywhere it appears and changes in one place.
/// </summary>
public static class Metrics
{
    /// <summary>A pop-up's main button (Collect, Got it).</summary>
    public static readonly Vector2 MainButton = new(460, 150);
    /// <summary>The OK that replaces an ad button once its prize is taken.</summary>
    public static readonly Vector2 OkButton = new(400, 140);
    /// <summary>One of two buttons side by side on a plate (Rate, Later).</summary>
    public static readonly Vector2 PairButton = new(320, 140);

    /// <summary>The wide amber button that plays a video: its default width and its height.</summary>
    public const float AdButtonWidth = 560, AdButtonHeight = 150;
    /// <summary>The "AD" badge before an ad button's label.</summary>
    public static readonly Vector2 AdBadge = new(112, 70);

    /// <summary>The round buttons of the top bar and a pop-up's close button.</summary>
    public const float IconButton = 120;
    /// <summary>How much of a round button its glyph covers.</summary>
    public const float IconGlyphShare = 0.62f;
    /// <summary>A button label's inset from the plate's edges, across and up.</summary>
    public const float LabelInsetX = 24, LabelInsetY = 12;

    /// <summary>A pop-up's close button, in from the plate's upper right corner.</summary>
    public const float CloseInset = 16;
    /// <summary>The top bar's round buttons, in from the window's sides.</summary>
    public const float BarInset = 28;
    /// <summary>How far a dark backing sits inside a translucent plate, keeping its rim visible.</summary>
    public const float BackingInset = 12;

    /// <summary>A pop-up's title ribbon: its height and widest width.</summary>
    public const float RibbonHeight = 150, RibbonMaxWidth = 760;
    /// <summary>The share of a pop-up's width its ribbon takes when the pop-up is narrow.</summary>
    public const float RibbonShare = 0.9f;

    /// <summary>A prize's icon beside its amount.</summary>
    public const float PrizeIcon = 110;
    /// <summary>The width of a line of ink on a pop-up's plate.</summary>
    public const float LineWidth = 720;
}
