/*
 * Drives the settings panel of a running game through taps, slider presses and direct control
 * calls, then checks the stored options, the live effect on sound, contrast and text size, and the
 * panel when it is opened again. xUnit builds a new instance per test case, so the fixture in f
 * starts fresh. Tests that need values in the store before the game starts dispose f and put a
 * seeded fixture in its place.
 */
using System.Numerics;
using WordWheel.Game.Audio;
using WordWheel.Game.Player;
using WordWheel.Game.Scenes;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

public sealed class SettingsOptionsTests : IDisposable
{
    /// <summary>
    /// Not readonly: tests that restart the game dispose this fixture before assigning a new one,
    /// and Dispose then cleans up whichever one is current.
    /// </summary>
    ScreensFixture f = new();
    public void Dispose() => f.Dispose();

    UISettingPanel Settings => f.M.SettingPanel.GetComponent<UISettingPanel>()!;

    void OpenSettings()
    {
        f.StartGame();
        f.M.ShowSettingPanel();
        f.Seconds(0.3f);
    }

    /// <summary>Presses the slider at a fraction of its width, as a click on the track would.</summary>
    void PressSlider(string name, float at)
    {
        var go = f.Find("SettingPanel/" + name);
        // Corners 0 and 2 are opposite, so their midpoint gives the height and X alone is moved
        // along the width. With left at 100 and right at 300, a fraction of 0.25 presses at 150.
        Span<Vector3> c = stackalloc Vector3[4];
        go.RectTransform.GetWorldCorners(c);
        var p = f.Scene.Camera.WorldToScreen(Vector3.Lerp(c[0], c[2], 0.5f) with { X = c[0].X + (c[2].X - c[0].X) * at });
        f.Scene.Input.SetPointer(p, true);
        f.Frame();
        f.Scene.Input.SetPointer(p, false);
        f.Frame();
    }

    [Fact]
    public void Every_settings_control_is_on_screen_and_pressable_when_the_panel_opens()
    {
        OpenSettings();
        foreach (var name in new[] { "SoundBtn", "MusicBtn", "SoundVolume", "MusicVolume", "HighContrastBtn", "TextNormalBtn", "TextLargeBtn",
                     "ReduceMotionBtn", "HelpBtn", "UsBtn", "ToMenuBtn", "ContinueBtn", "QuitBtn", "CloseBtn" })
        {
            var go = f.Find("SettingPanel/" + name);
            // A hit counts when it is the control, a direct child of it, or something deeper that
            // belongs to the same Selectable.
            var hit = f.Scene.Events.RaycastAt(f.H.Pixel(go));
            Assert.True(hit != null && (hit.GameObject == go || hit.Transform.Parent?.GameObject == go || hit.GameObject.GetComponentInParent<Selectable>() == go.GetComponent<Selectable>()),
                $"{name} is covered by {hit?.GameObject.Name ?? "nothing"}");
        }
    }

    [Fact]
    public void Volume_sliders_store_their_level_and_set_the_channel_at_once()
    {
        OpenSettings();
        PressSlider("MusicVolume", 0.5f);
        Assert.InRange(f.Data.MusicVolume, 45, 55);
        var player = AudioSourceManager.Instance!;
        // Compared through GainOf, so the check follows the stored level without fixing the curve
        // from level to gain.
        Assert.Equal(AudioSourceManager.GainOf(f.Data.MusicVolume), player.music!.Gain, 3);
        PressSlider("SoundVolume", 0f);
        Assert.Equal(0, f.Data.SoundVolume);
        Assert.Equal(0f, player.soundEffect!.Gain);
        // The mute switches stay what they were.
        Assert.False(f.Data.IsMuteMusic);
        Assert.False(f.Data.IsMuteSound);

        // Keyboard steps land on the grid and stop at the ends.
        var slider = Settings.musicVolume;
        // Moves the slider without storing anything, so the 100 below can come only from the
        // nudge. The second nudge starts at the top end and must leave the value at 1.
        slider.SetValueWithoutNotify(0.95f);
        slider.Nudge(+1);
        Assert.Equal(100, f.Data.MusicVolume);
        slider.Nudge(+1);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void Display_switches_are_stored_applied_at_once_and_shown_when_reopened()
    {
        OpenSettings();
        f.Tap("SettingPanel/HighContrastBtn");
        f.Tap("SettingPanel/ReduceMotionBtn");
        f.Tap("SettingPanel/TextLargeBtn");
        Assert.True(f.Data.IsHighContrast);
        Assert.True(f.Data.IsReduceMotion);
        Assert.Equal(eTextSize.Large, f.Data.TextSize);
        Assert.True(UIDisplayOptions.Instance!.HighContrast);
        Assert.True(UIDisplayOptions.Instance.ReduceMotion);
        Assert.Equal(UIDisplayOptions.LargeTextScale, f.Scene.TextScale);

        // Normal again: the pair acts as one choice.
        f.Tap("SettingPanel/TextNormalBtn");
        Assert.Equal(eTextSize.Normal, f.Data.TextSize);
        Assert.False(Settings.textLargeBtn.IsOn);
        Assert.Equal(1f, f.Scene.TextScale);

        // A restart over the same save starts with the stored choices, and the panel shows them.
        var store = f.Store;
        f.Dispose();
        f = new ScreensFixture(seed: s => Copy(store, s));
        // Checked before the panel is opened, which shows that the start itself applies the stored
        // choice.
        Assert.True(UIDisplayOptions.Instance!.HighContrast);
        OpenSettings();
        Assert.True(Settings.highContrastBtn.IsOn);
        Assert.True(Settings.reduceMotionBtn.IsOn);
        Assert.True(Settings.textNormalBtn.IsOn);
    }

    [Fact]
    public void The_ads_switch_is_on_by_default_stored_when_switched_and_shown_when_reopened()
    {
        OpenSettings();
        var ads = Settings.adsBtn!;
        Assert.True(ads.IsOn);
        Assert.True(f.Data.IsAdsOn);
        ads.IsOn = false;
        Assert.False(f.Data.IsAdsOn);
        // The fallback is 1, so reading 0 proves the key was written and is not merely missing.
        Assert.Equal(0, f.Store.GetInt(OptionKeys.IsAdsOn, 1));
        f.M.HideSettingPanel();
        f.Seconds(0.6f);
        f.M.ShowSettingPanel();
        f.Seconds(0.3f);
        Assert.False(Settings.adsBtn!.IsOn);
    }

    /// <summary>
    /// Carries over the listed options that exist, leaving absent keys absent so the new game uses
    /// its defaults. An option outside this list, such as IsAdsOn, does not survive the restart
    /// staged here.
    /// </summary>
    static void Copy(MemoryStore from, MemoryStore to)
    {
        foreach (var key in new[] { OptionKeys.IsHighContrast, OptionKeys.IsReduceMotion, OptionKeys.TextSize, OptionKeys.MusicVolume, OptionKeys.SoundVolume })
            if (from.HasKey(key)) to.SetInt(key, from.GetInt(key));
    }

    [Theory]
    [InlineData(OptionKeys.MusicVolume, 250, "MusicVolume holds 250")]
    [InlineData(OptionKeys.SoundVolume, -3, "SoundVolume holds -3")]
    [InlineData(OptionKeys.TextSize, 7, "TextSize holds 7")]
    public void Stored_options_out_of_range_are_logged_and_read_as_a_safe_value(string key, int stored, string logged)
    {
        // The bad value has to be in the store when the game starts, so the fixture built with the
        // test is discarded. One key is bad per case; the other two are checked at their defaults.
        f.Dispose();
        f = new ScreensFixture(seed: s => s.SetInt(key, stored));
        Assert.InRange(f.Data.MusicVolume, 0, 100);
        Assert.InRange(f.Data.SoundVolume, 0, 100);
        Assert.Equal(eTextSize.Normal, f.Data.TextSize);
        Assert.Contains(f.Lines, l => l.Contains(logged));
    }

    [Theory]
    [InlineData("10,20,800,600", true)]
    [InlineData("-1920,0,1280,720", true)]
    [InlineData("10,20,0,600", false)]
    [InlineData("10,20,800", false)]
    [InlineData("a,b,c,d", false)]
    [InlineData("10,20,99999,600", false)]
    public void The_stored_window_rectangle_is_read_only_when_sane(string text, bool sane)
    {
        // Four whole numbers are expected. A negative first number passes, while a zero or 99999
        // in third place, a missing number or letters give null and a log line.
        f.Store.SetString(OptionKeys.WindowRect, text);
        Assert.Equal(sane, f.Data.WindowRect != null);
        if (!sane) Assert.Contains(f.Lines, l => l.Contains("not a window rectangle"));
        f.Data.WindowRect = (5, 6, 700, 800);
        Assert.Equal((5, 6, 700, 800), f.Data.WindowRect);
    }

    [Fact]
    public void Rows_added_later_go_to_the_end_of_their_own_section()
    {
        OpenSettings();
        var list = Settings.Rows;
        var extra = SettingsBuilder.SwitchRow(list, SettingsBuilder.DisplaySection, "LateBtn", "Late");
        var version = SettingsBuilder.TextRow(list, "About", "Version", "1.2.3");
        f.Frame();
        var display = list.Rows(SettingsBuilder.DisplaySection);
        Assert.Equal("LateBtnRow", display[^1].Name);
        // Stacked top to bottom without overlap, in section order.
        float Top(GameObject g) => g.RectTransform.AnchoredPosition.Y;
        // Y falls going down. A row with its top at -10 and a height of 60 leaves last at -70, so
        // the next row must start below -70; the huge starting value lets the first row pass.
        float last = float.MaxValue;
        foreach (var key in list.SectionKeys)
            foreach (var row in list.Rows(key))
            {
                Assert.True(Top(row) < last, $"{row.Name} is not below the row before it");
                last = Top(row) - row.RectTransform.SizeDelta.Y;
            }
        Assert.Equal(new[] { "Display", "Game", "About" }, list.SectionKeys.ToArray());
        Assert.NotNull(extra);
        Assert.NotNull(version);
    }
}
