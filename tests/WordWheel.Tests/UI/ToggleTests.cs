/*
 * Checks toggles, their group and button state: who is on, who gets notified and how graphics are
 * tinted. Group builds three toggles side by side whose listeners write to one shared log, so the
 * order of notifications across toggles can be compared. Changes are made both from code and
 * through simulated clicks, and the two must follow the same group rules.
 */
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.UI;

public class ToggleTests
{
    /// <summary>
    /// Toggles are centred at x = -300, 0 and 300, which are the points the tests click. Log
    /// entries read index:state, as in 2:True.
    /// </summary>
    static (UiFixture f, ToggleGroup group, Toggle[] toggles, List<string> log) Group(bool allowOff)
    {
        var f = new UiFixture();
        var content = UiFixture.Box(f.Root, "Content", 0, 0, 900, 200);
        var group = content.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowOff;
        var log = new List<string>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var img = UiFixture.ImageBox(content.Transform, "T" + i, -300 + 300 * i, 0, 200, 200);
            var t = img.GameObject.AddComponent<Toggle>();
            t.Graphic = UiFixture.ImageBox(img.Transform, "Mark", 0, 0, 50, 50);
            t.Group = group;
            t.OnValueChanged.AddListener(on => log.Add($"{i}:{on}"));
            return t;
        }).ToArray();
        f.Frame();
        return (f, group, toggles, log);
    }

    [Fact]
    public void Only_one_toggle_of_a_group_is_on_and_its_mark_alone_shows()
    {
        var (f, _, t, log) = Group(allowOff: false);
        t[0].IsOn = true;
        f.Gesture(f.Pixel(300, 0), f.Pixel(300, 0), steps: 0);
        Assert.Equal([false, false, true], t.Select(x => x.IsOn));
        // The toggle that loses its place is notified before the one that takes over, so 0:False
        // precedes 2:True.
        Assert.Equal(["0:True", "0:False", "2:True"], log);
        // The mark is shown and hidden through the alpha of its state tint.
        Assert.Equal([0f, 0f, 1f], t.Select(x => x.Graphic!.StateTint.A));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Clicking_the_toggle_that_is_on_switches_it_off_only_if_the_group_allows(bool allowOff, bool stillOn)
    {
        var (f, group, t, _) = Group(allowOff);
        t[1].IsOn = true;
        // The click lands on the middle toggle, which is already on. In a group that forbids
        // switching off it stays on, so the group still has one on.
        f.Gesture(f.Pixel(0, 0), f.Pixel(0, 0), steps: 0);
        Assert.Equal(stillOn, t[1].IsOn);
        Assert.Equal(stillOn, group.AnyTogglesOn());
    }

    [Fact]
    public void Set_without_notify_and_non_interactable_toggles_stay_quiet()
    {
        var (f, _, t, log) = Group(allowOff: true);
        // The state changes but the listener is not called, so the log stays empty.
        t[2].SetIsOnWithoutNotify(true);
        t[0].Interactable = false;
        // The click falls on the disabled toggle. Had it worked, it would have written to the log
        // and switched toggle 2 off.
        f.Gesture(f.Pixel(-300, 0), f.Pixel(-300, 0), steps: 0);
        Assert.Empty(log);
        Assert.Equal([false, false, true], t.Select(x => x.IsOn));
    }

    [Fact]
    public void A_cloned_button_has_its_own_empty_listener_list_and_clones_join_the_group()
    {
        var (f, group, t, log) = Group(allowOff: false);
        // The group lies outside the cloned subtree, so the copy keeps pointing at the same group,
        // and it is registered there without a frame being stepped.
        var copy = f.Scene.Instantiate(t[0].GameObject, t[0].Transform.Parent).GetComponent<Toggle>()!;
        Assert.Equal(0, copy.OnValueChanged.ListenerCount);
        Assert.Equal(1, t[0].OnValueChanged.ListenerCount);
        Assert.Same(group, copy.Group);
        Assert.Contains(copy, group.Toggles);

        var button = UiFixture.ImageBox(f.Root, "B", 0, 500, 100, 100).GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var other = f.Scene.Instantiate(button.GameObject, f.Root).GetComponent<Button>()!;
        // Invoking the clone must not reach the listener of the source button. The second invoke
        // shows that the source still has it.
        other.OnClick.Invoke();
        Assert.Equal(0, clicks);
        button.OnClick.Invoke();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pressed_button_tints_its_graphic_without_touching_its_colour()
    {
        var f = new UiFixture();
        var img = UiFixture.ImageBox(f.Root, "B", 0, 0, 100, 100);
        // A colour other than white makes it visible if the tint were written into Color.
        img.Color = new Color(1, 0.5f, 0.5f);
        var b = img.GameObject.AddComponent<Button>();
        f.Frame();
        f.Pointer(f.Pixel(0, 0), true);
        Assert.Equal(b.PressedColor, img.StateTint);
        Assert.Equal(new Color(1, 0.5f, 0.5f), img.Color);
        f.Pointer(f.Pixel(0, 0), false);
        // The pointer still rests on the button after release, yet the tint returns to plain
        // white.
        Assert.Equal(Color.White, img.StateTint);
        b.Interactable = false;
        // The disabled tint is read after a further frame.
        f.Frame();
        Assert.Equal(b.DisabledColor, img.StateTint);
    }
}
