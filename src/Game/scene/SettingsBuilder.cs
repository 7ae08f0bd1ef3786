using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>
/// The settings pop-up: sound switches and volumes on top, a scrolling list of sections in the middle
/// (display, then whatever others add), help, contact and level menu, and Continue and Quit at the bottom. Other builders add rows through <see cref="UISettingPanel.Rows"/> and the row
/// factories here (<see cref="SwitchRow"/>, <see cref="ButtonRow"/>, <see cref="TextRow"/>).
/// </summary>
public static class SettingsBuilder
{
    public const float PlateWidth = 900, PlateHeight = 1600;
    public const string SoundSection = "Sound", DisplaySection = "Display", GameSection = "Game";
    // A row with a switch or choices, a row that is a button, a row of quiet text; the wide buttons' width.
    const float RowHeight = 116, ButtonRowHeight = 130, TextRowHeight = 80, WideButton = 600;
    // Between buttons side by side.
    const float ButtonGap = 20;

    public static UISettingPanel Build(SceneRoot root)
    {
        var panel = Ui.Popup(root.Canvas, "SettingPanel", PlateWidth, PlateHeight, "Settings");
        var s = panel.AddComponent<UISettingPanel>();
        var body = panel.Find("Root")!;
        var b = body.Transform;
        Ui.CloseButton(body, s.OnCloseBtn);
        // The controls every player looks for sit straight under the plate (Root/SoundBtn and so on), so
        // they are always in view; the list between them scrolls and takes the rows others add.
        const float top = PlateHeight / 2;
        SettingsList.Header(b, "SoundHeader", SoundSection, top - 170);
        (s.soundBtn, s.soundVolume) = VolumeRow(b, "Sound", "Sound", SpriteNames.IconSound, SpriteNames.IconSoundOff, top - 280);
        s.soundBtn.OnValueChanged.AddListener(_ => s.OnSoundBtn());
        s.soundVolume.OnValueChanged.AddListener(_ => s.OnSoundVolume());
        (s.musicBtn, s.musicVolume) = VolumeRow(b, "Music", "Music", SpriteNames.IconMusic, SpriteNames.IconMusicOff, top - 425);
        s.musicBtn.OnValueChanged.AddListener(_ => s.OnMusicBtn());
        s.musicVolume.OnValueChanged.AddListener(_ => s.OnMusicVolume());

        var list = s.Rows = ScrollList(b, top - 505, -PlateHeight / 2 + 420);
        s.highContrastBtn = SwitchRow(list, DisplaySection, "HighContrastBtn", "High contrast");
        s.highContrastBtn.OnValueChanged.AddListener(_ => s.OnHighContrastBtn());
        (s.textNormalBtn, s.textLargeBtn) = TextSizeRow(list);
        s.textLargeBtn.OnValueChanged.AddListener(_ => s.OnTextSizeBtn());
        s.reduceMotionBtn = SwitchRow(list, DisplaySection, "ReduceMotionBtn", "Reduce motion");
        s.reduceMotionBtn.OnValueChanged.AddListener(_ => s.OnReduceMotionBtn());
        var stats = ButtonRow(list, GameSection, "StatisticsBtn", "Statistics", s.OnStatsBtn);
        // The list is full: the Ads switch shares the Statistics row rather than scroll out of sight.
        stats.RectTransform.SizeDelta = new Vector2(380, stats.RectTransform.SizeDelta.Y);
        stats.RectTransform.AnchoredPosition = new Vector2(-SettingsList.Width / 2 + 190, 0);
        var statsRow = stats.Transform.Parent!;
        // Ends a small gap short of the switch (its left edge is at 190).
        var adsLabel = Ui.Text(Ui.Rect(statsRow, "AdsLabel", Place.At(85, 0, 170, 100)), "Ads", TypeScale.Body, Palette.Ink, TextAlign.MiddleRight, bold: false);
        adsLabel.BestFit = true;
        s.adsBtn = Pill(statsRow, "AdsBtn", -10, 0);
        s.adsBtn.OnValueChanged.AddListener(_ => s.OnAdsBtn());
        // Said in the support mail too; a player quoting it tells us which build they run.
        TextRow(list, GameSection, "VersionText", $"{GameInfo.Title} version {BuildInfo.Version}");

        const float bottom = -PlateHeight / 2;
        Buttons(b, bottom + 345, ("HelpBtn", "How to play", s.OnHelpBtn), ("UsBtn", "Contact us", s.OnUsBtn), ("ToMenuBtn", "Level menu", s.OnToMenuBtn));
        Ui.Button(b, "ContinueBtn", "Continue", Place.At(0, bottom + 190, WideButton, 140), s.OnContinueBtn);
        Ui.Button(b, "QuitBtn", "Close settings", Place.At(0, bottom + 70, 360, 90), s.OnQuitBtn, SpriteNames.BtnDisabled, fontSize: TypeScale.Label);

        var anim = panel.AddComponent<Animator>();
        UISettingPanel.AddAnimations(anim, panel.GetComponent<CanvasGroup>()!, body.Transform);
        return s;
    }

    /// <summary>The clipped, scrolling view between the title and the fixed buttons, with a thin bar that shows where it is.</summary>
    static SettingsList ScrollList(Transform plate, float top, float bottom)
    {
        float side = (PlateWidth - SettingsList.Width) / 2;
        var view = Ui.Fill(plate, "Scroll", side, PlateHeight / 2 + bottom, side, PlateHeight / 2 - top);
        var (scroll, content) = Ui.VerticalScroll(view, SettingsList.Width);
        const float barWidth = 12;
        var track = Ui.Rect(plate, "ScrollBar", Place.On(Place.Right, -22, (top + bottom) / 2, barWidth, top - bottom));
        Ui.Image(track, SpriteNames.White, Palette.PanelEdge.WithAlpha(0.6f));
        var handle = Ui.Image(Ui.Rect(track.Transform, "Handle", Place.On(Place.Top, 0, 0, barWidth, 100)), SpriteNames.White, Palette.InkSoft);
        scroll.VerticalBar = handle.RectTransform;
        return new SettingsList(content);
    }

    /// <summary>A row with a label on the left and its control (already built under the row) on the right.</summary>
    static Text RowLabel(GameObject row, string label, float width = 420)
    {
        var t = Ui.Text(Ui.Rect(row.Transform, "Label", Place.On(Place.Left, 10, 0, width, row.RectTransform.SizeDelta.Y - 20)), label, TypeScale.Body, Palette.Ink,
            TextAlign.MiddleLeft, bold: false);
        t.BestFit = true;
        return t;
    }

    /// <summary>A mute switch (on means muted), its name, and a volume slider.</summary>
    static (Toggle Mute, Slider Volume) VolumeRow(Transform plate, string name, string label, string icon, string iconOff, float y)
    {
        float left = -SettingsList.Width / 2;
        var mute = Switch(plate, name + "Btn", "", icon, iconOff, left + 72, y, 124);
        var text = Ui.Text(plate, name + "Label", label, left + 150 + 95, y, 190, 90, 48, Palette.Ink, TextAlign.MiddleLeft, bold: false);
        text.BestFit = true;
        var slider = Slider(plate, name + "Volume", -(PlateWidth - SettingsList.Width) / 2 - 20, y, 380);
        return (mute, slider);
    }

    /// <summary>A horizontal slider on a track, its right end at (x, y) from the right edge of <paramref name="parent"/>.</summary>
    public static Slider Slider(Transform parent, string name, float x, float y, float width)
    {
        var go = Ui.Rect(parent, name, Place.On(Place.Right, x, y, width, 90));
        go.RectTransform.Pivot = new Vector2(1f, 0.5f);
        // The whole height takes presses, so the thin track is easy to hit.
        Ui.Image(go, SpriteNames.White, Color.White.WithAlpha(0f), raycast: true);
        var track = Ui.Image(Ui.Rect(go.Transform, "Track", Place.At(0, 0, width, 26)), SpriteNames.ProgressTrack, Palette.CreamShade);
        track.Type = ImageType.Sliced;
        var fill = Ui.Image(Ui.Fill(track.Transform, "Fill"), SpriteNames.ProgressFill, Palette.Violet);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var handle = Ui.Rect(go.Transform, "Handle", Place.On(Place.Left, 0, 0, 64, 64));
        handle.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var knob = Ui.Image(handle, SpriteNames.BtnRoundViolet, Color.White);
        var slider = go.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.Fill = fill;
        slider.Handle = handle.RectTransform;
        slider.Transition = SelectableTransition.ColorTint;
        return slider;
    }

    /// <summary>A labelled on/off pill switch in <paramref name="section"/>; it says On or Off, not only by colour.</summary>
    public static Toggle SwitchRow(SettingsList list, string section, string name, string label)
    {
        var row = list.Row(section, name + "Row", RowHeight);
        RowLabel(row, label, 520);
        return Pill(row.Transform, name, -10, 0);
    }

    public static Toggle Pill(Transform parent, string name, float x, float y)
    {
        var go = Ui.Rect(parent, name, Place.On(Place.Right, x, y, 190, 84));
        var track = Ui.Image(go, SpriteNames.ProgressTrack, Palette.MutedDeep, raycast: true);
        track.Type = ImageType.Sliced;
        var on = Ui.Image(Ui.Fill(go.Transform, "On"), SpriteNames.ProgressFill, Palette.MintDeep);
        on.Type = ImageType.Sliced;
        // Placed by PillLook as the switch flips; these are the "off" places.
        var knob = Ui.Image(Ui.Rect(go.Transform, "Knob", Place.On(Place.Left, 6, 0, 72, 72)), SpriteNames.DotOff, Color.White);
        var word = Ui.Text(Ui.Rect(go.Transform, "State", Place.On(Place.Left, 84, 0, 96, 60)), "Off", TypeScale.Caption, Palette.TextLight);
        word.BestFit = true;
        word.OutlineColor = Palette.ButtonOutline.WithAlpha(0.7f);
        word.OutlineWidth = 3;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Graphic = on;
        go.AddComponent<PillLook>().Bind(toggle, knob.RectTransform, word);
        return toggle;
    }

    /// <summary>Normal or large text: two toggles in a group, one always on.</summary>
    static (Toggle Normal, Toggle Large) TextSizeRow(SettingsList list)
    {
        var row = list.Row(DisplaySection, "TextSizeRow", RowHeight);
        RowLabel(row, "Text size", 300);
        var group = row.AddComponent<ToggleGroup>();
        var normal = Choice(row.Transform, "TextNormalBtn", "Normal", -230, group);
        var large = Choice(row.Transform, "TextLargeBtn", "Large", -10, group);
        return (normal, large);
    }

    static Toggle Choice(Transform parent, string name, string label, float x, ToggleGroup group)
    {
        var go = Ui.Rect(parent, name, Place.On(Place.Right, x, 0, 210, 90));
        // Darkened so the light label reads on the unchosen plate too.
        var plate = Ui.Image(go, SpriteNames.BtnDisabled, new Color(0.6f, 0.6f, 0.65f, 1f), raycast: true);
        var on = Ui.Image(Ui.Fill(go.Transform, "On"), SpriteNames.BtnSecondary, Color.White);
        var text = Ui.Text(Ui.Fill(go.Transform, "Text", 16, 8, 16, 8), label, 42, Palette.TextLight);
        text.OutlineColor = Palette.ButtonOutline.WithAlpha(0.6f);
        text.OutlineWidth = 3;
        text.BestFit = true;
        text.OutlineColor = Palette.ButtonOutline.WithAlpha(0.7f);
        text.OutlineWidth = 3;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = plate;
        toggle.Graphic = on;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A full-width secondary button as a row of <paramref name="section"/>.</summary>
    public static Button ButtonRow(SettingsList list, string section, string name, string label, Action onClick)
    {
        var row = list.Row(section, name + "Row", ButtonRowHeight);
        return Ui.Button(row.Transform, name, label, Place.At(0, 0, WideButton, 120), onClick, SpriteNames.BtnSecondary);
    }

    /// <summary>Up to three secondary buttons side by side, centred at height <paramref name="y"/> of <paramref name="parent"/>.</summary>
    public static Button[] Buttons(Transform parent, float y, params (string Name, string Label, Action OnClick)[] buttons)
    {
        float w = (SettingsList.Width - ButtonGap * (buttons.Length - 1)) / buttons.Length;
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = -SettingsList.Width / 2 + w / 2 + i * (w + ButtonGap);
            made[i] = Ui.Button(parent, buttons[i].Name, buttons[i].Label, Place.At(x, y, w, RowHeight), buttons[i].OnClick, SpriteNames.BtnSecondary,
                fontSize: TypeScale.Label);
        }
        return made;
    }

    /// <summary>A line of quiet text as a row of <paramref name="section"/>.</summary>
    public static Text TextRow(SettingsList list, string section, string name, string value)
    {
        var row = list.Row(section, name + "Row", TextRowHeight);
        var t = Ui.Text(Ui.Fill(row.Transform, name), value, TypeScale.Note, Palette.InkSoft, TextAlign.MiddleCenter, bold: false);
        t.BestFit = true;
        return t;
    }

    /// <summary>A round mute switch's usual size.</summary>
    public const float SwitchSize = 170;

    /// <summary>A round switch showing the "on" glyph, or the crossed-out one while on (muted).</summary>
    public static Toggle Switch(Transform parent, string name, string label, string icon, string iconOff, float x, float y, float size = SwitchSize)
    {
        var go = Ui.Rect(parent, name, Place.Square(x, y, size));
        var plate = Ui.Image(go, SpriteNames.BtnRound, Color.White, raycast: true);
        float glyph = size * 105f / SwitchSize;
        var on = Ui.Image(Ui.Rect(go.Transform, "Icon", Place.Square(0, 0, glyph)), icon, Color.White);
        var off = Ui.Image(Ui.Rect(go.Transform, "IconOff", Place.Square(0, 0, glyph)), iconOff, Color.White);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = plate;
        toggle.Graphic = off;
        go.AddComponent<MuteGlyph>().Bind(toggle, on.GameObject);
        if (label.Length > 0) Ui.Text(parent, name + "Label", label, Place.At(x, y - 125, 240, 60), TypeScale.Label, Palette.InkSoft);
        return toggle;
    }
}
