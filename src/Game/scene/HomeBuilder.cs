/*
 * Builds the home screen and hands its changing parts to UIHomePanel: the loading bar, Play, the
 * extras row and the sound and music switches. Build adds that component first, since the buttons
 * and switches call its handlers. Title, corner and bottom group each hang from their own anchor,
 * so they keep their places as the window changes shape. WheelDecoration draws the turning wheel,
 * whose endless tweens start as soon as the screen is built.
 */
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The home screen: the title over a slowly turning letter wheel, the loading bar, then Play and the switches.</summary>
public static class HomeBuilder
{
    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Fill(root.Canvas, "HomePanel");
        var home = panel.AddComponent<UIHomePanel>();
        var t = panel.Transform;

        // The title and its tag line hang from a point a little over three quarters up the window.
        var titleAt = new System.Numerics.Vector2(0.5f, 0.78f);
        const float titleHeight = 260, titleSize = 160, tagWidth = 900, tagHeight = 80;
        var title = Ui.Rect(t, "Title", Place.On(titleAt, 0, 0, 1000, titleHeight));
        var text = Ui.Title(title.Transform, "Text", GameInfo.Title, Place.At(0, 0, 960, titleHeight), titleSize);
        text.OutlineWidth = 12;
        // The tag line shares the title's anchor and is offset 170 down from it, so the two move
        // together when the window's height changes.
        var tag = Ui.Title(Ui.Rect(t, "Subtitle", Place.On(titleAt, 0, -170, tagWidth, tagHeight)).Transform, "Text", "Swipe the letters, find every word",
            Place.At(0, 0, tagWidth, tagHeight), TypeScale.Body);
        tag.Color = Palette.TextDim;

        WheelDecoration(Ui.Rect(t, "Wheel", Place.Square(0, 40, 620)).Transform);

        // Leaves the game (saving, as closing the window does); a corner of its own, away from Play.
        var corner = Ui.Rect(t, "Corner", Place.On(Place.TopLeft, 150, -100, 240, 110)).Transform;
        Ui.Button(corner, "ExitBtn", "Exit", Place.At(0, 0, 220, 100), home.OnExitBtn, SpriteNames.BtnSecondary, fontSize: 48);

        var bottom = Ui.Rect(t, "Bottom", Place.On(new(0.5f, 0.14f), 0, 0, 1000, 420)).Transform;
        const float barWidth = 760;
        // Track, fill and percentage all hang under this one object, so switching it on or off
        // takes the whole loading bar along.
        home.slider = Ui.Rect(bottom, "Slider", Place.At(0, 40, barWidth, 150));
        var track = Ui.Image(home.slider.Transform, "Track", SpriteNames.ProgressTrack, Place.At(0, 0, barWidth, 56));
        home.slider_loading = Ui.Image(Ui.Fill(track.Transform, "Fill"), SpriteNames.ProgressFill, Palette.Gold);
        // Both settings belong together: a filled image keeps its full width and shows only a
        // share of it, and the horizontal method makes that share grow sideways.
        home.slider_loading.Type = ImageType.Filled;
        home.slider_loading.FillMethod = FillMethod.Horizontal;
        home.text_loading = Ui.Title(home.slider.Transform, "Text", "Loading...0%", Place.At(0, -80, barWidth, 80), 52);

        // Play covers heights 20 to 200 of the bottom group and the loading bar -35 to 115, so
        // they overlap and are meant to take turns. Both are handed to the home panel for that.
        var play = Ui.Button(bottom, "PlayBtn", "Play", Place.At(0, 110, 560, 180), home.OnPlayBtn, fontSize: 84);
        home.playBtn = play.GameObject;
        Ui.Image(Ui.Rect(play.Transform, "Icon", Place.On(Place.Left, 60, 0, 80, 80)), SpriteNames.IconPlay, Color.White);
        // An endless pulse: 0.8 seconds up to 1.05 and, by the yoyo loop, the same time back.
        play.Transform.DOScale(1.05f, 0.8f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        // Answering a press with colour leaves the button's scale to the pulse alone.
        play.Transition = SelectableTransition.ColorTint;

        // The daily puzzle and the statistics in a row under Play, the small switches below them; they come with Play.
        home.extras = Ui.Rect(bottom, "Extras", Place.At(0, -100, 1000, 130));
        var extra = new System.Numerics.Vector2(420, 120);
        const float extraX = 230, switchX = 110, switchY = 20;
        Ui.Button(home.extras.Transform, "DailyBtn", "Daily puzzle", Place.At(-extraX, 0, extra), home.OnDailyBtn, fontSize: TypeScale.Body);
        Ui.Button(home.extras.Transform, "StatsBtn", "Statistics", Place.At(extraX, 0, extra), home.OnStatsBtn, SpriteNames.BtnSecondary, fontSize: TypeScale.Body);

        home.toggle = Ui.Rect(bottom, "Toggle", Place.At(0, -290, 600, 200));
        home.soundBtn = SettingsBuilder.Switch(home.toggle.Transform, "SoundBtn", "", SpriteNames.IconSound, SpriteNames.IconSoundOff, -switchX, switchY);
        // The listeners drop the switch's new value, so the handlers must learn the state for
        // themselves. The same goes for music.
        home.soundBtn.OnValueChanged.AddListener(_ => home.OnSoundBtn());
        home.musicBtn = SettingsBuilder.Switch(home.toggle.Transform, "MusicBtn", "", SpriteNames.IconMusic, SpriteNames.IconMusicOff, switchX, switchY);
        home.musicBtn.OnValueChanged.AddListener(_ => home.OnMusicBtn());
        return panel;
    }

    /// <summary>The letters of WHEEL on a plate, turning slowly: the game in one picture.</summary>
    static void WheelDecoration(Transform at)
    {
        const float plate = 600, radius = 200, tileSide = 150, letterSize = 92;
        var glow = Ui.Image(at, "Glow", SpriteNames.Glow, Place.Square(0, 0, 900), Color.White.WithAlpha(0.55f));
        Ui.Image(at, "Plate", SpriteNames.WheelPlate, Place.Square(0, 0, plate), Color.White.WithAlpha(0.9f));
        // Only the ring turns. Glow and plate are its siblings, not its parents, and so stay
        // still.
        var ring = Ui.Rect(at, "Ring", Place.Square(0, 0, plate));
        const string letters = "WHEEL";
        for (int i = 0; i < letters.Length; i++)
        {
            // Starts at the top and steps clockwise by a fifth of a turn. For i = 1 the angle is
            // 90 - 72 = 18 degrees, which puts the H at about (190, 62).
            float a = MathF.PI / 2 - i * MathF.Tau / letters.Length;
            var tile = Ui.Image(ring.Transform, "Tile" + i, i == 0 ? SpriteNames.TileSelected : SpriteNames.Tile,
                Place.Square(MathF.Cos(a) * radius, MathF.Sin(a) * radius, tileSide));
            var label = Ui.Text(tile.GameObject, letters[i].ToString(), letterSize, i == 0 ? Palette.TileLetterSelected : Palette.TileLetter);
            label.Alignment = TextAlign.MiddleCenter;
            // Letters stay upright while the ring turns.
            tile.GameObject.AddComponent<Upright>();
        }
        // Adds a full clockwise turn every 40 seconds. Linear easing keeps the speed even across
        // the loop, and each turn ends at the angle it began with, so the restart does not show.
        ring.Transform.DOLocalRotate(new System.Numerics.Vector3(0, 0, -360), 40f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1);
        glow.Transform.DOScale(1.08f, 2.2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}
