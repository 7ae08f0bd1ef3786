using System.Numerics;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// The level-complete pop-up: win sound, turning rays, next level or back to the grid (each behind an
/// interstitial), a music switch, and the one-time rating prompt after the fourth level.
/// </summary>
public sealed class UIGameOverPanel : Component
{
    public const string NextLevelAd = "下一关", BackAd = "后退";

    public RectTransform Light = null!;
    public Toggle musicBtn = null!;
    /// <summary>The ribbon's title, the line under the star and the main button's label: the world's or the daily puzzle's.</summary>
    public Text? Title, Message, NextLabel;

    public const string WorldTitle = "Level complete!", WorldMessage = "Well done! Every word found.", WorldNext = "Next level";
    public const string DailyTitle = "Daily puzzle solved!", DailyNext = "Calendar";

    readonly WaitForSeconds stepBoxDelay = new(0.1f);

    protected override void OnEnable()
    {
        var m = UIManager.Instance;
        m?.Sound.PlaySound("win");
        var d = UIPlayerData.GetInstance();
        musicBtn.SetIsOnWithoutNotify(d.IsMuteMusic);
        d.ClearMaxLevelWord();
        ShowKind(d);
    }

    void ShowKind(UIPlayerData d)
    {
        bool daily = d.IsPlayingDaily;
        if (Title != null) Title.Value = daily ? DailyTitle : WorldTitle;
        if (NextLabel != null) NextLabel.Value = daily ? DailyNext : WorldNext;
        if (Message != null) Message.Value = daily ? DailyMessage(d) : WorldMessage;
        // The daily reward is paid already; its coins fly to the balance.
        if (daily && d.DailyPaid > 0) UIManager.Instance?.ShowReward(Content.TableConfig.Gold, Transform.Position);
    }

    /// <summary>What the daily puzzle paid and the streak it makes, or why it paid nothing.</summary>
    public static string DailyMessage(UIPlayerData d)
    {
        if (d.DailyPaid <= 0)
            return d.DailyDate is { } day && !d.DailyRecord.IsDone(day)
                ? "No reward: your clock is behind a day already done"
                : "Solved again: this day's reward was already earned";
        int streak = d.DailyRecord.CurrentStreak(d.DailyDate ?? d.Today);
        var gold = d.DailyPaid.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        return streak > 1 ? $"+{gold} Gold  ·  {streak} days in a row!" : $"+{gold} Gold";
    }

    protected override void Update()
    {
        var m = UIManager.Instance;
        if (m != null && !m.GamePanel.ActiveInHierarchy) m.HideGameOverPanel();
        Light.LocalEulerAngles += new Vector3(0, 0, 30f * Time.DeltaTime);
    }

    public void OnPlayNextLevel()
    {
        UIManager.PlayButton();
        if (UIPlayerData.GetInstance().IsPlayingDaily)
        {
            ToCalendar();
            return;
        }
        UIManager.Instance?.Ads.ShowInterstitialAd(NextLevelAd, NextLevel);
    }

    public void OnSttingBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.Ads.ShowInterstitialAd(BackAd, BackToGrid);
    }

    public void OnMusicBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.Sound.SetMuteMusic(musicBtn.IsOn);
    }

    void NextLevel()
    {
        var m = UIManager.Instance;
        if (m == null) return;
        if (UIPlayerData.GetInstance().LevelLoadFailed)
        {
            // The next level's record is missing: go to the grid instead of a board with no letters.
            ToasPanel.instance?.Show("The next level could not be loaded", 2f);
            BackToGrid();
            return;
        }
        m.HideGameOverPanel();
        m.GamePanel.SetActive(false);
        m.GamePanel.SetActive(true);
        PlayScreen.UpdateLevel(m.GamePanel);
        AfterAction(m);
    }

    // The daily puzzle leads back to its calendar over the home screen, where it was opened.
    static void ToCalendar() => UIManager.Instance?.LeaveDailyBoard();

    void BackToGrid()
    {
        var m = UIManager.Instance;
        if (m == null) return;
        UIPlayerData.GetInstance().EndDaily();
        m.HideGameOverPanel();
        m.HideGamePanel();
        m.ShowSelectWorldPanel();
        AfterAction(m);
    }

    // The step box is the player's to open from the level grid, so after a level only the rating
    // check is left. It runs on the manager because this panel is fading out.
    void AfterAction(UIManager m) => m.StartLongRoutine(ShowStepBoxPanel());

    /// <summary>The rate prompt, once, when the furthest level is the fourth of the game.</summary>
    void ShowPraisePanel()
    {
        var d = UIPlayerData.GetInstance();
        if (!d.IsPraise && d.MaxThemeIndex == 0 && d.MaxChapterIndex == 0 && d.MaxLevelIndex == 3)
            UIManager.Instance?.ShowPraisePanel();
    }

    /// <summary>After either action: the rating check. The step box opens from its chest button on the level grid, not from here.</summary>
    public IEnumerator<object?> ShowStepBoxPanel()
    {
        yield return stepBoxDelay;
        ShowPraisePanel();
    }
}
