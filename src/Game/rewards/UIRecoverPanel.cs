using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Rewards;

/// <summary>Refills energy after an ad.</summary>
public sealed class UIRecoverPanel : Component
{
    public const string AdDescription = "继续进行游戏";
    public IRewardHost Host = new NoRewardHost();

    public void OnGetAdBtn()
    {
        Host.PlaySound("button");
        Host.ShowRewardedAd(AdDescription, Recover);
    }

    public void OnCloseBtn()
    {
        Host.PlaySound("button");
        Host.HideRecoverPanel();
    }

    void Recover()
    {
        UIPlayerData.GetInstance().AddHP(UIGameDataConfig.GetInstance().GetDataConfig().HPAD);
        Host.HideRecoverPanel();
    }
}
