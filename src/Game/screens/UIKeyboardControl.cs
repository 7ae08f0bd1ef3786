using WordWheel.Game.Ads;
using WordWheel.Game.Play;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// The keyboard outside the letters: Tab and Shift+Tab walk the controls in reading order, arrows move
/// to the nearest control that way (Left and Right nudge a focused slider), Enter or Space press the
/// focused control. On the play screen, with no pop-up: Space shuffles, 1 asks for a hint, 2 opens the
/// extra-word box, 3 opens the settings; letters, Backspace, Escape and Enter on a typed word stay the wheel's. Runs on the managers object, before the screens' own updates.
/// </summary>
public sealed class UIKeyboardControl : Component
{
    public const Key ShuffleKey = Key.Space, HintKey = Key.D1, ExtraWordsKey = Key.D2, SettingsKey = Key.D3;

    protected override void Update()
    {
        var input = Scene.Input;
        var keys = input.KeysPressed;
        if (keys.Count == 0) return;
        var m = UIManager.Instance;
        if (m == null) return;
        var nav = Scene.Events.Focus;
        // An ad on screen covers everything: only its own button is in reach, and no shortcut works under it.
        bool onPlay = m.GamePanel.ActiveSelf && !m.HasPopPanel && AdManager.Instance?.IsShowingAd != true;
        bool typing = onPlay && IsTyping(m);
        // Picking a cell for the chosen-cell hint, the arrows and Enter move over the board's cells.
        bool picking = onPlay && UIGamePanel.Instance?.Picker is { IsPicking: true };
        // On the theme pages Left and Right turn the page (the panel's own), Up and Down still move.
        bool paging = m.SelectLevelPanel.ActiveSelf && !m.HasPopPanel;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (picking && key is Key.Up or Key.Down or Key.Left or Key.Right or Key.Enter) continue;
            if (key >= Key.A && key <= Key.Z && onPlay) typing = true;
            switch (key)
            {
                case Key.Tab: nav.Move(input.ShiftHeld ? FocusMove.Previous : FocusMove.Next); break;
                case Key.Up: nav.Move(FocusMove.Up); break;
                case Key.Down: nav.Move(FocusMove.Down); break;
                case Key.Left or Key.Right when paging:
                    break;
                case Key.Left or Key.Right:
                    int dir = key == Key.Left ? -1 : 1;
                    if (nav.Visible && nav.Focused is Slider slider) slider.Nudge(dir);
                    else nav.Move(dir < 0 ? FocusMove.Left : FocusMove.Right);
                    break;
                case Key.Enter:
                    // A typed word is the wheel's to send.
                    if (!typing) PressFocused(nav);
                    break;
                case Key.Space:
                    if (onPlay && !typing) Press(PlayButton(m, "SwapPosition"), nav);
                    else if (!onPlay) PressFocused(nav);
                    break;
                case HintKey:
                    if (onPlay) Press(PlayButton(m, "Remind"), nav);
                    break;
                case ExtraWordsKey:
                    if (onPlay) Press(PlayButton(m, "ExtraWordBtn"), nav);
                    break;
                case SettingsKey:
                    if (onPlay && UITopBar.Instance?.SettingBtn.GetComponent<Selectable>() is { } settings) Press(settings, nav);
                    break;
            }
        }
    }

    static bool IsTyping(UIManager m) => m.LineDrawer.GetComponent<UITouchLineDrawer>()?.IsTyping == true;

    static void PressFocused(FocusNavigator nav)
    {
        var focused = nav.Focused;
        if (nav.Visible && focused != null) focused.Submit();
        // The first Enter on a screen shows where the focus is instead of pressing blind, on its main button.
        else nav.FocusMain();
    }

    /// <summary>A shortcut presses its button only where a pointer could, so covered or switched-off buttons stay put.</summary>
    static void Press(Selectable? button, FocusNavigator nav)
    {
        if (button != null && nav.IsReachable(button)) button.Submit();
    }

    static Selectable? PlayButton(UIManager m, string name) => m.GamePanel.Transform.FindDeep(name)?.GameObject.GetComponent<Selectable>();
}
