using System.Numerics;
using WordWheel.Game.Audio;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Rewards;

/// <summary>The step box pop-up's frame: the turning light rays, the plain ad open and the close button.</summary>
public sealed class UIStepBoxPanel : Component
{
    public Transform? Light;
    public IRewardPopups Popups = null!;
    public IRewardedAds Ads = null!;
    public IRewardReports Reports = null!;
    public ISoundEffects Sound = null!;

    protected override void Update()
    {
        if (Light == null) return;
        var e = Light.LocalEulerAngles;
        Light.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + 30f * Time.DeltaTime);
    }

    public void OnADGetBtn()
    {
        Sound.PlayButton();
        Ads.ShowRewardedAd(StepBoxCoinPanel.AdDescription, Open);
    }

    public void OnCloseBtn()
    {
        Sound.PlayButton();
        Popups.HideStepBoxPanel();
        CheckPraise();
    }

    void Open()
    {
        Popups.HideStepBoxPanel();
        Reports.ShowNotice();
        Reports.SendLevelPassEvent("by_step", 0, false, 0);
        CheckPraise();
    }

    /// <summary>The one-time rate prompt, offered while the furthest level is the fourth of the first chapter.</summary>
    void CheckPraise()
    {
        var data = UIPlayerData.GetInstance();
        if (!data.IsPraise && data.MaxThemeIndex == 0 && data.MaxChapterIndex == 0 && data.MaxLevelIndex == 3) Popups.ShowPraisePanel();
    }
}
