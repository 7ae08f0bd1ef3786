using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

/// <summary>Pop-ups that follow one another never put a button where the one before had one, so a second click lands on nothing.</summary>
public sealed class ButtonSpotTests
{
    public static TheoryData<string, string> Sequences => new()
    {
        // first, then: a level-up on the last word, then the level's end; the end, then the rate prompt
        // (after the fourth level) or how to play (a level re-entered from the grid)
        { "UpgradePanel", "GameOverPanel" },
        { "GameOverPanel", "PraisePanel" },
        { "GameOverPanel", "HowPlayPanel" },
    };

    // The buttons that close a pop-up and move the player on: where a hurried second click would land.
    static readonly Dictionary<string, string[]> MovesOn = new()
    {
        ["UpgradePanel"] = ["GetBtn"],
        ["GameOverPanel"] = ["NextBtn", "MenuBtn"],
        ["PraisePanel"] = ["YesBtn", "NoBtn"],
        ["HowPlayPanel"] = ["OkBtn"],
    };

    [Theory, MemberData(nameof(Sequences))]
    public void A_pop_up_that_follows_another_has_no_button_where_the_first_had_one(string first, string then)
    {
        using var f = new ScreensFixture();
        f.StartGame();
        var a = Buttons(f, first).Where(x => MovesOn[first].Contains(x.Name)).ToList();
        var b = Buttons(f, then);
        Assert.Equal(MovesOn[first].Length, a.Count);
        Assert.NotEmpty(a);
        Assert.NotEmpty(b);
        foreach (var (nameA, ra) in a)
            foreach (var (nameB, rb) in b)
                Assert.False(Overlap(ra, rb), $"{then}'s {nameB} lies over {first}'s {nameA}");
    }

    [Fact]
    public void A_second_click_on_the_ads_Close_does_not_press_the_settings_button_beneath_it()
    {
        using var f = new ScreensFixture();
        f.StartGame();
        f.M.ShowGameOverPanel();
        f.Seconds(0.6f);
        f.Tap("GameOverPanel/Root/NextBtn");
        Assert.NotNull(f.H.Ads.Showing);
        f.CloseAd();
        f.Seconds(0.15f);
        f.Tap("TopBar/SettingBtn");
        f.Seconds(0.3f);
        Assert.False(f.M.SettingPanel.ActiveSelf);
        f.Seconds(0.3f);
        f.Tap("TopBar/SettingBtn");
        f.Seconds(0.3f);
        Assert.True(f.M.SettingPanel.ActiveSelf);
    }

    [Fact]
    public void Enter_twice_on_the_rate_prompt_answers_Later_not_Rate()
    {
        using var f = new ScreensFixture();
        f.StartGame();
        f.M.ShowPraisePanel();
        f.Seconds(0.6f);
        f.H.PressKey(Key.Enter);
        Assert.Equal("NoBtn", f.Scene.Events.Focus.Focused?.GameObject.Name);
        f.H.PressKey(Key.Enter);
        f.Seconds(0.6f);
        Assert.False(f.M.PraisePanel.ActiveSelf);
        Assert.Empty(f.Links);
    }

    static List<(string Name, (Vector2 Min, Vector2 Max) Rect)> Buttons(ScreensFixture f, string panel)
    {
        var go = f.Panel(panel);
        Open(f, panel);
        f.Seconds(0.7f);
        Assert.True(go.ActiveSelf);
        var found = new List<(string, (Vector2, Vector2))>();
        Span<Vector3> c = stackalloc Vector3[4];
        foreach (var s in go.GetComponentsInChildren<Selectable>())
        {
            // Every pop-up's close cross sits in its top corner; none of these pop-ups has one on the play path.
            if (!s.GameObject.ActiveInHierarchy || !s.IsInteractable() || s.GameObject.Name == "CloseBtn") continue;
            s.GameObject.RectTransform.GetWorldCorners(c);
            var p0 = f.Scene.Camera.WorldToScreen(c[0]);
            var p2 = f.Scene.Camera.WorldToScreen(c[2]);
            found.Add((s.GameObject.Name, (Vector2.Min(p0, p2), Vector2.Max(p0, p2))));
        }
        Close(f, panel);
        f.Seconds(0.7f);
        return found;
    }

    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    static void Open(ScreensFixture f, string panel)
    {
        switch (panel)
        {
            case "UpgradePanel": f.M.ShowUpgradePanel(); break;
            case "GameOverPanel": f.M.ShowGameOverPanel(); break;
            case "PraisePanel": f.M.ShowPraisePanel(); break;
            case "HowPlayPanel": f.M.ShowHowPlayPanel(); break;
        }
    }

    static void Close(ScreensFixture f, string panel)
    {
        switch (panel)
        {
            case "UpgradePanel": f.M.HideUpgradePanel(); break;
            case "GameOverPanel": f.M.HideGameOverPanel(); break;
            case "PraisePanel": f.M.HidePraisePanel(); break;
            case "HowPlayPanel": f.M.HideHowPlayPanel(); break;
        }
    }
}
