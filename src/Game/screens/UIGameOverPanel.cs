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

    readonly WaitForSeconds stepBoxDelay = new(0.1f);

    protected override void OnEnable()
    {
        var m = UIManager.Instance;
        m?.Sound.PlaySound("win");
        var d = UIPlayerData.GetInstance();
        musicBtn.SetIsOnWithoutNotify(d.IsMuteMusic);
        d.ClearMaxLevelWord();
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

    void BackToGrid()
    {
        var m = UIManager.Instance;
        if (m == null) return;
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

    /// <summary>After either action: the rating check. The step box no longer opens by itself; its chest button on the level grid opens it.</summary>
    public IEnumerator<object?> ShowStepBoxPanel()
    {
        yield return stepBoxDelay;
        ShowPraisePanel();
    }
}
