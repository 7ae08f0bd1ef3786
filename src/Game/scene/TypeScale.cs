namespace WordWheel.Game.Scenes;

/// <summary>
/// The game's text sizes, in layout units of the reference canvas. Builders name a size by what the
/// text is; a size used once for one picture stays beside it.
/// </summary>
public static class TypeScale
{
    /// <summary>The finest print: a switch's On/Off, the keys under a help page.</summary>
    public const float Caption = 36;
    /// <summary>A note under a row or a picture.</summary>
    public const float Note = 40;
    /// <summary>A small button's label, a switch's name.</summary>
    public const float Label = 44;
    /// <summary>A line of ink on a pop-up's plate.</summary>
    public const float Body = 50;
    /// <summary>A button's label.</summary>
    public const float Button = 56;
    /// <summary>A heading on a plate, a wide button's label.</summary>
    public const float Heading = 60;
    /// <summary>The title on a pop-up's ribbon.</summary>
    public const float PopupTitle = 64;
    /// <summary>A screen's title, the main button of a pop-up.</summary>
    public const float Title = 72;
    /// <summary>A prize's amount.</summary>
    public const float Amount = 72;
    /// <summary>A big number beside a picture.</summary>
    public const float Display = 80;
    /// <summary>The number on a badge.</summary>
    public const float Badge = 120;
}
