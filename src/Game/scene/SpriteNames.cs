namespace WordWheel.Game.Scenes;

/// <summary>
/// Asset paths of the game's sprites under assets/Sprites, drawn by tools/ArtMaker at twice the size
/// they are shown at on the 1080 x 1920 canvas (the backgrounds at 1x; they are soft and stretched).
/// </summary>
public static class SpriteNames
{
    /// <summary>Full-screen night-sky gradient with stars.</summary>
    public const string BgMain = "Sprites/bg_main";
    /// <summary>Soft dark edges to lay over the sky, stretched full-screen.</summary>
    public const string BgVignette = "Sprites/bg_vignette";
    /// <summary>Plain white 8 x 8.</summary>
    public const string White = "Sprites/white";
    /// <summary>The letter wheel's soft round plate.</summary>
    public const string WheelPlate = "Sprites/wheel_plate";
    /// <summary>Letter tile on the wheel.</summary>
    public const string Tile = "Sprites/tile";
    /// <summary>Letter tile while the drag has selected it.</summary>
    public const string TileSelected = "Sprites/tile_selected";
    /// <summary>Answer cell still hidden.</summary>
    public const string CellEmpty = "Sprites/cell_empty";
    /// <summary>Answer cell with its letter shown.</summary>
    public const string CellFilled = "Sprites/cell_filled";
    /// <summary>Nine-slice plate behind the answer board.</summary>
    public const string BoardPlate = "Sprites/board_plate";
    /// <summary>Nine-slice cream pop-up panel.</summary>
    public const string Panel = "Sprites/panel";
    /// <summary>Nine-slice dark pill behind a toast.</summary>
    public const string Toast = "Sprites/toast";
    /// <summary>Nine-slice word-preview bubble.</summary>
    public const string Bubble = "Sprites/bubble";
    /// <summary>Small tail under the preview bubble.</summary>
    public const string BubbleTail = "Sprites/bubble_tail";
    /// <summary>Nine-slice amber button.</summary>
    public const string BtnPrimary = "Sprites/btn_primary";
    /// <summary>Nine-slice violet button.</summary>
    public const string BtnSecondary = "Sprites/btn_secondary";
    /// <summary>Nine-slice grey button.</summary>
    public const string BtnDisabled = "Sprites/btn_disabled";
    /// <summary>Round amber icon button (hint, gift pack).</summary>
    public const string BtnRound = "Sprites/btn_round";
    /// <summary>Round violet icon button (shuffle, extra words).</summary>
    public const string BtnRoundViolet = "Sprites/btn_round_violet";
    /// <summary>Light bulb glyph.</summary>
    public const string IconHint = "Sprites/icon_hint";
    /// <summary>Two crossing arrows glyph.</summary>
    public const string IconShuffle = "Sprites/icon_shuffle";
    /// <summary>Gift pack glyph.</summary>
    public const string IconGift = "Sprites/icon_gift";
    /// <summary>Extra-words book glyph.</summary>
    public const string IconExtra = "Sprites/icon_extra";
    /// <summary>Gear glyph.</summary>
    public const string IconSettings = "Sprites/icon_settings";
    /// <summary>Back arrow glyph.</summary>
    public const string IconBack = "Sprites/icon_back";
    /// <summary>Close cross glyph.</summary>
    public const string IconClose = "Sprites/icon_close";
    /// <summary>Play triangle glyph.</summary>
    public const string IconPlay = "Sprites/icon_play";
    /// <summary>Check mark glyph.</summary>
    public const string IconCheck = "Sprites/icon_check";
    /// <summary>Lock glyph.</summary>
    public const string IconLock = "Sprites/icon_lock";
    /// <summary>Music note glyph.</summary>
    public const string IconMusic = "Sprites/icon_music";
    /// <summary>Speaker glyph.</summary>
    public const string IconSound = "Sprites/icon_sound";
    /// <summary>Music note, slashed.</summary>
    public const string IconMusicOff = "Sprites/icon_music_off";
    /// <summary>Speaker with a cross.</summary>
    public const string IconSoundOff = "Sprites/icon_sound_off";
    /// <summary>Slash to lay over any glyph.</summary>
    public const string IconSlash = "Sprites/icon_slash";
    /// <summary>Hint charge badge, the flying hint icon.</summary>
    public const string PropHint = "Sprites/prop_hint";
    /// <summary>Shuffle charge badge, the flying shuffle icon.</summary>
    public const string PropShuffle = "Sprites/prop_shuffle";
    /// <summary>Repeat marker: circular arrows badge.</summary>
    public const string Repeat = "Sprites/repeat";
    /// <summary>Gold coin.</summary>
    public const string Coin = "Sprites/coin";
    /// <summary>Cash bill.</summary>
    public const string Cash = "Sprites/cash";
    /// <summary>Experience star.</summary>
    public const string StarXp = "Sprites/star_xp";
    /// <summary>Player level badge; the number is written over it.</summary>
    public const string LevelBadge = "Sprites/level_badge";
    /// <summary>The &quot;AD&quot; badge: a video camera on coral.</summary>
    public const string AdBadge = "Sprites/ad_badge";
    /// <summary>Page indicator dot, current.</summary>
    public const string DotOn = "Sprites/dot_on";
    /// <summary>Page indicator dot, other.</summary>
    public const string DotOff = "Sprites/dot_off";
    /// <summary>Cash machine.</summary>
    public const string Atm = "Sprites/atm";
    /// <summary>Step box: a treasure chest.</summary>
    public const string StepBox = "Sprites/step_box";
    /// <summary>Gift box, closed.</summary>
    public const string GiftClosed = "Sprites/gift_closed";
    /// <summary>Gift box, open, with a glow.</summary>
    public const string GiftOpen = "Sprites/gift_open";
    /// <summary>Cloud.</summary>
    public const string Cloud0 = "Sprites/cloud_0";
    /// <summary>Wide cloud.</summary>
    public const string Cloud1 = "Sprites/cloud_1";
    /// <summary>Small cloud.</summary>
    public const string Cloud2 = "Sprites/cloud_2";
    /// <summary>Leaf carried by the wind.</summary>
    public const string Leaf = "Sprites/leaf";
    /// <summary>Light-ray burst to turn behind rewards.</summary>
    public const string Rays = "Sprites/rays";
    /// <summary>Soft gold glow.</summary>
    public const string Glow = "Sprites/glow";
    /// <summary>Four-pointed sparkle.</summary>
    public const string Sparkle = "Sprites/sparkle";
    /// <summary>Nine-slice banner ribbon with folded tails.</summary>
    public const string Ribbon = "Sprites/ribbon";
    /// <summary>Nine-slice progress bar track.</summary>
    public const string ProgressTrack = "Sprites/progress_track";
    /// <summary>Nine-slice progress bar fill.</summary>
    public const string ProgressFill = "Sprites/progress_fill";

    // Praise badges in the order of the compliment types: three in a row, four in a row, good job,
    // great, well done, excellent, awesome. Each rises in excitement; the word is written over the band.
    public const string Praise0 = "Sprites/praise_0";
    public const string Praise1 = "Sprites/praise_1";
    public const string Praise2 = "Sprites/praise_2";
    public const string Praise3 = "Sprites/praise_3";
    public const string Praise4 = "Sprites/praise_4";
    public const string Praise5 = "Sprites/praise_5";
    public const string Praise6 = "Sprites/praise_6";
    public const int PraiseCount = 7;

    /// <summary>White fade from opaque at the top to clear at the bottom; the sky stacks it in three tints.</summary>
    public const string SkyFade = "Sprites/sky_fade";
    /// <summary>White stars for a theme's sky, tinted and faded per theme.</summary>
    public const string SkyStars = "Sprites/sky_stars";
    /// <summary>White sun or moon in its halo.</summary>
    public const string SceneGlow = "Sprites/scene_glow";
    /// <summary>Lit windows laid over the city's near street.</summary>
    public const string CityWindows = "Sprites/scene_city_windows";
    /// <summary>Curtains of the aurora.</summary>
    public const string AuroraLights = "Sprites/scene_aurora_lights";

    /// <summary>A family's far or near silhouette, in white.</summary>
    public static string SceneryLayer(SceneryFamily family, bool near) =>
        "Sprites/scene_" + family.ToString().ToLowerInvariant() + (near ? "_near" : "_far");

    /// <summary>The white mote of a kind, carried by the wind.</summary>
    public static string Mote(MoteKind kind) => kind switch
    {
        MoteKind.Petals => "Sprites/mote_petal",
        MoteKind.Bubbles => "Sprites/mote_bubble",
        MoteKind.Leaves => "Sprites/mote_leaf",
        MoteKind.Fireflies => "Sprites/mote_spark",
        MoteKind.Sand => "Sprites/mote_sand",
        _ => "Sprites/mote_snow",
    };

    /// <summary>The praise badge of a compliment type (0 to 6).</summary>
    public static string Praise(int type) => "Sprites/praise_" + type;
}
