using WordWheel.Game.Audio;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// The first screen. The first time it is shown a loading bar runs to 100%; then Play and the two
/// sound switches appear and stay for the rest of the run.
/// </summary>
public sealed class UIHomePanel : Component
{
    public Text text_loading = null!;
    public Image slider_loading = null!;
    public GameObject slider = null!;
    public GameObject toggle = null!;
    public Toggle soundBtn = null!;
    public Toggle musicBtn = null!;
    public GameObject playBtn = null!;
    /// <summary>The daily puzzle and statistics buttons; shown with Play.</summary>
    public GameObject? extras;

    protected override void Start()
    {
        playBtn.SetActive(false);
        extras?.SetActive(false);
        slider.SetActive(true);
        toggle.SetActive(false);
        slider_loading.FillAmount = 0f;
        text_loading.Value = "Loading...0%";
        StartCoroutine(WaitLoad());
    }

    protected override void OnEnable()
    {
        UIManager.Instance?.Sound.PlayMusic("music_menu");
        var data = UIPlayerData.GetInstance();
        soundBtn.SetIsOnWithoutNotify(data.IsMuteSound);
        musicBtn.SetIsOnWithoutNotify(data.IsMuteMusic);
    }

    public void OnPlayBtn()
    {
        UIManager.PlayButton();
        GameObject.SetActive(false);
        var m = UIManager.Instance;
        // Straight to the theme the player has got to, not always the first.
        m?.SelectLevelPanel.GetComponent<UISelectLevelPanel>()?.ShowPage(UIPlayerData.GetInstance().MaxThemeIndex);
        m?.ShowSelectLevelPanel();
    }

    public void OnExitBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.Quit();
    }

    public void OnDailyBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.ShowDailyPanel();
    }

    public void OnStatsBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.ShowStatsPanel();
    }

    public void OnSoundBtn()
    {
        var m = UIManager.Instance;
        if (m == null) return;
        m.Sound.PlayButton();
        m.Sound.SetMuteSound(soundBtn.IsOn);
    }

    public void OnMusicBtn()
    {
        var m = UIManager.Instance;
        if (m == null) return;
        m.Sound.PlayButton();
        m.Sound.SetMuteMusic(musicBtn.IsOn);
    }

    IEnumerator<object?> WaitLoad()
    {
        int progress = 0, speed = 1;
        float maxWaitTime = 5f;
        yield return null;
        while (true)
        {
            if (slider_loading.FillAmount >= 1f)
            {
                slider.SetActive(false);
                toggle.SetActive(true);
                playBtn.SetActive(true);
                extras?.SetActive(true);
                yield break;
            }
            progress = Math.Clamp(progress + speed, 0, 1000);
            slider_loading.FillAmount = progress * 0.001f;
            text_loading.Value = progress / 10 + "%";
            // Real seconds: slow motion does not stretch the wait.
            maxWaitTime -= Time.UnscaledDeltaTime;
            if (maxWaitTime <= 0f) speed = 50;
            yield return null;
        }
    }
}
