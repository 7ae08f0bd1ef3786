using System.Numerics;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// Settings over the play screen: sound and music switches, help, support mail, back to the level
/// grid, and three buttons that only close it. Its animator opens and closes it; the closing state
/// switches the panel off at its end.
/// </summary>
public sealed class UISettingPanel : Component
{
    public const string ShowState = "SettingPanelShow", CloseState = "SettingPanelClose";

    public Toggle soundBtn = null!;
    public Toggle musicBtn = null!;
    public Slider soundVolume = null!;
    public Slider musicVolume = null!;
    public Toggle highContrastBtn = null!;
    public Toggle reduceMotionBtn = null!;
    public Toggle textNormalBtn = null!;
    public Toggle textLargeBtn = null!;
    /// <summary>Whether ads are shown at all; off, the network never has one ready and the no-ad fallbacks run.</summary>
    public Toggle? adsBtn;
    /// <summary>The scrolling list of rows; builders add their own rows to its sections.</summary>
    public Scenes.SettingsList Rows = null!;
    /// <summary>Tells the support mail the model and version; set by the scene builder.</summary>
    public IDevice? Device;

    Animator? Anim => GetComponent<Animator>();

    protected override void OnEnable()
    {
        var data = UIPlayerData.GetInstance();
        soundBtn.SetIsOnWithoutNotify(data.IsMuteSound);
        musicBtn.SetIsOnWithoutNotify(data.IsMuteMusic);
        soundVolume.SetValueWithoutNotify(data.SoundVolume / 100f);
        musicVolume.SetValueWithoutNotify(data.MusicVolume / 100f);
        highContrastBtn.SetIsOnWithoutNotify(data.IsHighContrast);
        reduceMotionBtn.SetIsOnWithoutNotify(data.IsReduceMotion);
        bool large = data.TextSize == eTextSize.Large;
        textLargeBtn.SetIsOnWithoutNotify(large);
        textNormalBtn.SetIsOnWithoutNotify(!large);
        adsBtn?.SetIsOnWithoutNotify(data.IsAdsOn);
    }

    public void OnAdsBtn()
    {
        UIManager.PlayButton();
        if (adsBtn == null) return;
        UIPlayerData.GetInstance().IsAdsOn = adsBtn.IsOn;
        Ads.AdManager.Instance?.ApplyAdsChoice();
    }

    public void SetSettingPanelShow() => Anim?.Play(ShowState);

    public void SetSettingPanelClose()
    {
        if (Anim != null) Anim.Play(CloseState);
        else OnCloseAnim();
    }

    public void OnCloseAnim() => GameObject.SetActive(false);

    public void OnSoundBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.Sound.SetMuteSound(soundBtn.IsOn);
    }

    public void OnMusicBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.Sound.SetMuteMusic(musicBtn.IsOn);
    }

    // Sliders move in many small steps; they are quiet, and the sound slider plays one click so its level is heard.
    public void OnSoundVolume()
    {
        UIManager.Instance?.Sound.SetSoundVolume(Percent(soundVolume));
        UIManager.PlayButton();
    }

    public void OnMusicVolume() => UIManager.Instance?.Sound.SetMusicVolume(Percent(musicVolume));

    static int Percent(Slider s) => (int)MathF.Round(s.Value * 100f);

    public void OnHighContrastBtn()
    {
        UIManager.PlayButton();
        UIPlayerData.GetInstance().IsHighContrast = highContrastBtn.IsOn;
        UIDisplayOptions.Instance?.Apply();
    }

    public void OnReduceMotionBtn()
    {
        UIManager.PlayButton();
        UIPlayerData.GetInstance().IsReduceMotion = reduceMotionBtn.IsOn;
        UIDisplayOptions.Instance?.Apply();
    }

    public void OnTextSizeBtn()
    {
        UIManager.PlayButton();
        UIPlayerData.GetInstance().TextSize = textLargeBtn.IsOn ? eTextSize.Large : eTextSize.Normal;
        UIDisplayOptions.Instance?.Apply();
    }

    public void OnStatsBtn()
    {
        UIManager.PlayButton();
        var m = UIManager.Instance;
        m?.HideSettingPanel();
        m?.ShowStatsPanel();
    }

    public void OnHelpBtn()
    {
        UIManager.PlayButton();
        var m = UIManager.Instance;
        m?.HideSettingPanel();
        m?.ShowHowPlayPanel();
    }

    public void OnToMenuBtn()
    {
        UIManager.PlayButton();
        var m = UIManager.Instance;
        if (m == null) return;
        m.HideSettingPanel();
        m.HideGamePanel();
        m.ShowSelectWorldPanel();
    }

    public void OnUsBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.HideSettingPanel();
        SendEmail();
    }

    public void OnQuitBtn() => JustClose();
    public void OnContinueBtn() => JustClose();
    public void OnCloseBtn() => JustClose();

    void JustClose()
    {
        UIManager.PlayButton();
        UIManager.Instance?.HideSettingPanel();
    }

    public void SendEmail() => UIManager.Instance?.Links.OpenURL(SupportMail.Link(Scene.Services.Settings.SupportAddress, DeviceModel, AppVersion));

    public static string MyEscapeURL(string url) => SupportMail.Escape(url);

    // Without a device (a scene built by hand) the mail still goes, with what the process knows.
    string DeviceModel => Device?.Model ?? Environment.OSVersion.Platform.ToString();
    string AppVersion => Device?.AppVersion ?? BuildInfo.Version;

    /// <summary>Adds the two animator states: a pop in, and a shrink out that ends with <see cref="OnCloseAnim"/>.</summary>
    public static void AddAnimations(Animator anim, CanvasGroup group, Transform root)
    {
        const float show = 0.25f, close = 0.2f;
        anim.AddState(ShowState, show, t =>
        {
            float e = 1f - (1f - t) * (1f - t);
            group.Alpha = e;
            root.LocalScale = new Vector3(0.7f + 0.3f * e, 0.7f + 0.3f * e, 1f);
        });
        anim.AddState(CloseState, close, t =>
        {
            group.Alpha = 1f - t;
            root.LocalScale = new Vector3(1f - 0.3f * t, 1f - 0.3f * t, 1f);
        });
        anim.DefaultState = ShowState;
        var panel = anim.GetComponent<UISettingPanel>();
        anim.AddEvent(CloseState, close, () => panel?.OnCloseAnim());
    }
}
