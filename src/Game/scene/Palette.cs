using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>
/// The game's colours: a night sky of indigo and violet, warm amber and gold for anything the player
/// can press or earn, and soft cream for letters and panels. The sprite maker paints with the same
/// values, so a tint set here matches the art.
/// </summary>
public static class Palette
{
    // Sky, top to bottom.
    public static readonly Color SkyTop = Color.Hex("#140F3A");
    public static readonly Color SkyMid = Color.Hex("#2B1D66");
    public static readonly Color SkyBottom = Color.Hex("#5A2F8A");
    public static readonly Color Night = Color.Hex("#0C0826");

    // Cream surfaces: tiles, filled cells, pop-up panels.
    public static readonly Color Cream = Color.Hex("#FFF4DF");
    public static readonly Color CreamShade = Color.Hex("#EAD3B0");
    public static readonly Color Panel = Color.Hex("#FFF8EC");
    public static readonly Color PanelEdge = Color.Hex("#E3C9A2");

    // Ink for text on cream.
    public static readonly Color Ink = Color.Hex("#2A1E52");
    public static readonly Color InkSoft = Color.Hex("#6B5F93");

    // Warm accents.
    public static readonly Color Amber = Color.Hex("#FFB347");
    public static readonly Color Gold = Color.Hex("#FFD35C");
    public static readonly Color GoldDeep = Color.Hex("#D9831F");
    public static readonly Color Coral = Color.Hex("#FF6F61");
    public static readonly Color CoralDeep = Color.Hex("#C9424B");
    public static readonly Color Pink = Color.Hex("#F2559B");

    // Cool accents.
    public static readonly Color Violet = Color.Hex("#8C6CF2");
    public static readonly Color VioletDeep = Color.Hex("#5B3FC4");
    public static readonly Color Teal = Color.Hex("#3CC8D8");
    public static readonly Color Mint = Color.Hex("#45D08F");
    public static readonly Color MintDeep = Color.Hex("#1F9A62");

    // Disabled buttons and quiet parts.
    public static readonly Color Muted = Color.Hex("#8A84A8");
    public static readonly Color MutedDeep = Color.Hex("#5E587C");
    /// <summary>Text on a locked (greyed) card: dark enough to read, plainly not the live ink.</summary>
    public static readonly Color LockedInk = Color.Hex("#3B3556");

    // Text roles.
    public static readonly Color TextLight = Color.Hex("#FFF8EE");
    public static readonly Color TextDim = Color.Hex("#C8BFEA");
    public static readonly Color TextOutline = Color.Hex("#1A1240");
    public static readonly Color TileLetter = Ink;
    public static readonly Color TileLetterSelected = Color.Hex("#2A1440");
    public static readonly Color CellLetter = Ink;
    public static readonly Color PraiseText = Color.Hex("#FFFFFF");
    public static readonly Color PraiseOutline = Color.Hex("#3A1D78");
    /// <summary>Amounts and progress on cream: a deep gold that still reads as gold.</summary>
    public static readonly Color GoldText = Color.Hex("#8A4E00");
    /// <summary>The outline round a button's label; its letters touch it, not the button.</summary>
    public static readonly Color ButtonOutline = Color.Hex("#2A1650");

    // The line drawn through the selected tiles, and the preview bubble's default colour.
    public static readonly Color DragLine = Color.Hex("#FFC75E");
    public static readonly Color Preview = Color.Hex("#FFB347");

    // Pop-up backdrop (its alpha is faded by the transitions) and the toast plate.
    public static readonly Color Backdrop = Color.Hex("#07041A");
    public static readonly Color Toast = Color.Hex("#1A1240");
}
