using WordWheel.Game.Content;
using WordWheel.Game.Play;
using WordWheel.Game.Player;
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
        // The play screen's reward path pays as well.
        var play = new PlayServices(h.Manager);
        play.ShowReward(new Reward(TableConfig.Gold, 50, 51, -1) { Num = 50 }, default);
        play.ShowReward(new Reward(TableConfig.Cash, 5000, 5001, -1) { Num = 5000 }, default);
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

    [Fact]
    public void The_daily_reward_the_player_level_and_the_streak_stop_at_the_limit()
    {
        var today = new DateTime(2026, 12, 23, 10, 0, 0);
        using var h = new GameHarness(now: today);
        var d = h.Data;
        // A tampered save: everything already at (or next to) the top.
        (d.Gold, d.Lv) = (Near, int.MaxValue);
        h.Store.SetString(DailyRecord.LastDoneKey, DailyRecord.Format(DateOnly.FromDateTime(today).AddDays(-1)));
        h.Store.SetInt(DailyRecord.StreakKey, int.MaxValue);
        d.Stats.NotePlayedToday();

        // The last point of experience at the top player level leaves it there.
        d.LvExp = d.LvExpTarget - 1;
        h.OpenLevel(0, 0, 0);
        h.DragWord(d.Answers[0]);
        h.StepSeconds(1.5f);
        Assert.Equal((int.MaxValue, 0), (d.Lv, d.LvExp));

        h.Manager.HideGamePanel();
        h.Manager.PlayDaily();
        h.WaitForWheel();
        for (int i = 0; i < 120 && h.Manager.HasPopPanel; i++) h.Step();
        foreach (var answer in d.Answers.ToList())
        {
            h.DragWord(answer);
            h.StepSeconds(1.6f);
        }
        h.StepSeconds(1f);
        Assert.True(h.Panel.IsBoardCompleted);
        Assert.True(d.DailyPaid > 10);
        Assert.Equal(int.MaxValue, d.Gold);
        Assert.Equal(int.MaxValue, d.DailyRecord.CurrentStreak(DateOnly.FromDateTime(today)));
    }
}
