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

        var title = Ui.Rect(t, "Title", 0.5f, 0.78f, 0, 0, 1000, 260);
        var text = Ui.Title(title.Transform, "Text", GameInfo.Title, 0, 0, 960, 260, 160);
        text.OutlineWidth = 12;
        var tag = Ui.Title(Ui.Rect(t, "Subtitle", 0.5f, 0.78f, 0, -170, 900, 80).Transform, "Text", "Swipe the letters, find every word", 0, 0, 900, 80, 50);
        tag.Color = Palette.TextDim;

        WheelDecoration(Ui.Rect(t, "Wheel", 0.5f, 0.5f, 0, 40, 620, 620).Transform);

        // Leaves the game (saving, as closing the window does); a corner of its own, away from Play.
        var corner = Ui.Rect(t, "Corner", 0f, 1f, 150, -100, 240, 110).Transform;
        Ui.Button(corner, "ExitBtn", "Exit", 0, 0, 220, 100, home.OnExitBtn, SpriteNames.BtnSecondary, fontSize: 48);

        var bottom = Ui.Rect(t, "Bottom", 0.5f, 0.14f, 0, 0, 1000, 420).Transform;
        home.slider = Ui.Rect(bottom, "Slider", 0, 40, 760, 150);
        var track = Ui.Image(home.slider.Transform, "Track", SpriteNames.ProgressTrack, 0, 0, 760, 56);
        home.slider_loading = Ui.Image(Ui.Fill(track.Transform, "Fill"), SpriteNames.ProgressFill, Palette.Gold);
        home.slider_loading.Type = ImageType.Filled;
        home.slider_loading.FillMethod = FillMethod.Horizontal;
        home.text_loading = Ui.Title(home.slider.Transform, "Text", "Loading...0%", 0, -80, 760, 80, 52);

        var play = Ui.Button(bottom, "PlayBtn", "Play", 0, 110, 560, 180, home.OnPlayBtn, fontSize: 84);
        home.playBtn = play.GameObject;
        Ui.Image(Ui.Rect(play.Transform, "Icon", 0f, 0.5f, 60, 0, 80, 80), SpriteNames.IconPlay, Color.White);
        play.Transform.DOScale(1.05f, 0.8f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        play.Transition = SelectableTransition.ColorTint;

        // The daily puzzle and the statistics in a row under Play, the small switches below them; they come with Play.
        home.extras = Ui.Rect(bottom, "Extras", 0, -100, 1000, 130);
        Ui.Button(home.extras.Transform, "DailyBtn", "Daily puzzle", -230, 0, 420, 120, home.OnDailyBtn, fontSize: 50);
        Ui.Button(home.extras.Transform, "StatsBtn", "Statistics", 230, 0, 420, 120, home.OnStatsBtn, SpriteNames.BtnSecondary, fontSize: 50);

        home.toggle = Ui.Rect(bottom, "Toggle", 0, -290, 600, 200);
        home.soundBtn = SettingsBuilder.Switch(home.toggle.Transform, "SoundBtn", "", SpriteNames.IconSound, SpriteNames.IconSoundOff, -110, 20);
        home.soundBtn.OnValueChanged.AddListener(_ => home.OnSoundBtn());
        home.musicBtn = SettingsBuilder.Switch(home.toggle.Transform, "MusicBtn", "", SpriteNames.IconMusic, SpriteNames.IconMusicOff, 110, 20);
        home.musicBtn.OnValueChanged.AddListener(_ => home.OnMusicBtn());
        return panel;
    }

    /// <summary>The letters W-O-R-D-S on a plate, turning slowly: the game in one picture.</summary>
    static void WheelDecoration(Transform at)
    {
        var glow = Ui.Image(at, "Glow", SpriteNames.Glow, 0, 0, 900, 900, Color.White.WithAlpha(0.55f));
        Ui.Image(at, "Plate", SpriteNames.WheelPlate, 0, 0, 600, 600, Color.White.WithAlpha(0.9f));
        var ring = Ui.Rect(at, "Ring", 0, 0, 600, 600);
        const string letters = "WHEEL";
        for (int i = 0; i < letters.Length; i++)
        {
            float a = MathF.PI / 2 - i * MathF.Tau / letters.Length;
            var tile = Ui.Image(ring.Transform, "Tile" + i, i == 0 ? SpriteNames.TileSelected : SpriteNames.Tile,
                MathF.Cos(a) * 200, MathF.Sin(a) * 200, 150, 150);
            var label = Ui.Text(tile.GameObject, letters[i].ToString(), 92, i == 0 ? Palette.TileLetterSelected : Palette.TileLetter);
            label.Alignment = TextAlign.MiddleCenter;
            // Letters stay upright while the ring turns.
            tile.GameObject.AddComponent<Upright>();
        }
        ring.Transform.DOLocalRotate(new System.Numerics.Vector3(0, 0, -360), 40f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1);
        glow.Transform.DOScale(1.08f, 2.2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}
