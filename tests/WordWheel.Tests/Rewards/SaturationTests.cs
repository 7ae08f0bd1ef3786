using WordWheel.Game.Content;
using WordWheel.Game.Play;
using WordWheel.Game.Rewards;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Rewards;

/// <summary>Balances and charges near the 32-bit limit stop at it; nothing wraps to negative.</summary>
public sealed class SaturationTests
{
    const int Near = int.MaxValue - 10;

    [Fact]
    public void Rewards_added_near_the_limit_stop_at_it()
    {
        using var h = new GameHarness();
        var d = h.Data;
        (d.Cash, d.Gold, d.Remind, d.SwapPosition, d.HP) = (Near, Near, Near, Near, Near);
        h.OpenLevel(0, 0, 0);

        // Two new answers: two rolled rewards, then the level-up panel, which pays once more.
        foreach (var answer in d.Answers.Take(2).ToList())
        {
            h.DragWord(answer);
            h.StepSeconds(1.5f);
        }
        Assert.True(h.Manager.UpgradePanel.ActiveSelf, "no level-up after two answers");
        h.Scene.FindAll<UIUpgradePanel>()[0].OnGetBtn();
        // The play screen's own fallback pays as well.
        var fallback = new PlayServices(h.Panel);
        fallback.ShowReward(new Reward(TableConfig.Gold, 50, 51, -1) { Num = 50 }, default);
        fallback.ShowReward(new Reward(TableConfig.Cash, 5000, 5001, -1) { Num = 5000 }, default);
        h.StepSeconds(1f);
        // The gift box pays a charge and a balance.
        (d.Remind, d.SwapPosition, d.NextCoinGiftParticleCountdown) = (int.MaxValue, int.MaxValue, -1);
        h.Manager.ShowGiftPanel();
        h.StepSeconds(1f);
        h.Scene.FindAll<UIGiftPanel>()[0].OnAdBtn();
        h.Ads.FinishAd();
        h.StepSeconds(1f);
        d.AddHP(100);

        Assert.Equal(int.MaxValue, d.Gold);
        Assert.Equal(int.MaxValue, d.Cash);
        Assert.Equal(int.MaxValue, d.HP);
        Assert.Equal((int.MaxValue, int.MaxValue), (d.Remind, d.SwapPosition));
        Assert.InRange(d.NextCoinGiftParticleCountdown, 55, 60);   // the gift really opened
    }
}
