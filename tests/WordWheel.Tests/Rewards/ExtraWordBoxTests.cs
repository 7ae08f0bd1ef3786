/*
 * Checks the box that trades five banked extra words for a reward. Open prepares the data and
 * shows the panel, and the tests then press its button through OnGetBtn and read the bank, the
 * texts and the host's recorded calls. The offer on show is the one paid, and a short lock after a
 * payment holds back the next press.
 */
using WordWheel.Game.Content;
using WordWheel.Game.Rewards;
using WordWheel.Game.Scenes;

namespace WordWheel.Tests.Rewards;

public class ExtraWordBoxTests
{
    /// <summary>
    /// Sets the data before the panel is shown, since its texts and offer depend on it. The caller
    /// owns the returned fixture and must dispose it.
    /// </summary>
    static (RewardFixture F, UIExtraWordBoxPanel Box) Open(int words, int cash = 0)
    {
        var f = new RewardFixture();
        f.Data.ExtraWords = words;
        f.Data.Cash = cash;
        var panel = ExtraWordBoxBuilder.Build(f.Canvas, f.Host);
        f.Step();
        return (f, f.Show<UIExtraWordBoxPanel>(panel));
    }

    static string Expected(Reward r) => r.Type == TableConfig.Cash ? "+$" + TableConfig.CashText(r.Num) : "+" + r.Num;

    /// <summary>
    /// The text keeps the true count while the bar stops at full: 7 words read 7/5 with a fill of
    /// 1, not 1.4.
    /// </summary>
    [Theory]
    [InlineData(0, "0/5", 0f, false)]
    [InlineData(4, "4/5", 0.8f, false)]
    [InlineData(5, "5/5", 1f, true)]
    [InlineData(7, "7/5", 1f, true)]
    public void TheBoxShowsTheBankedWordsAgainstFive(int words, string text, float fill, bool getShown)
    {
        var (f, box) = Open(words);
        using var _ = f;
        Assert.Equal(text, box.ProgressText!.Value);
        Assert.Equal(fill, box.ProgressImage!.FillAmount, 3);
        Assert.Equal(getShown, box.GetBtn!.ActiveSelf);
        Assert.Equal(Expected(box.Offer!), box.CashText!.Value);
    }

    [Fact]
    public void AFullBoxPaysTheShownRewardAndEmpties()
    {
        var (f, box) = Open(5);
        using var _ = f;
        // Holds the offer before the press, so the payment is compared with what the player saw.
        var shown = box.Offer!;
        box.OnGetBtn();
        Assert.Equal(new[] { "sound button", $"ShowReward {shown.Type} {shown.Num}" }, f.Host.Calls);
        Assert.Equal(0, f.Data.ExtraWords);
        Assert.Equal("0/5", box.ProgressText!.Value);
        Assert.False(box.GetBtn!.ActiveSelf);
    }

    [Fact]
    public void WithTwelveWordsThePanelPaysAgainOnlyAfterHalfASecond()
    {
        var (f, box) = Open(12);
        using var _ = f;
        box.OnGetBtn();
        Assert.Equal(7, f.Data.ExtraWords);
        Assert.Equal("7/5", box.ProgressText!.Value);
        Assert.True(box.GetBtn!.ActiveSelf);
        // Each payment takes five words, 12 to 7 to 2. The press at 0.4 s falls inside the lock
        // and changes nothing; the one at 0.55 s is accepted.
        f.StepSeconds(0.4f);
        box.OnGetBtn();
        Assert.Equal(7, f.Data.ExtraWords);
        f.StepSeconds(0.15f);
        box.OnGetBtn();
        Assert.Equal(2, f.Data.ExtraWords);
        Assert.False(box.GetBtn.ActiveSelf);
    }

    [Fact]
    public void APressJustBeforeClosingDoesNotLockTheNextShowing()
    {
        var (f, box) = Open(10);
        using var _ = f;
        box.OnGetBtn();
        // Hides the panel while the lock is still running. If the lock survived the hiding, the
        // press after reopening would be ignored and 5 words would remain.
        box.GameObject.SetActive(false);
        f.Step();
        f.StepSeconds(1f);
        box.GameObject.SetActive(true);
        f.Step();
        box.OnGetBtn();
        Assert.Equal(0, f.Data.ExtraWords);
    }

    [Fact]
    public void EveryShowingRollsAgainAndARichPlayerIsOfferedGoldOnly()
    {
        var (f, box) = Open(5, cash: 98000);
        using var _ = f;
        // The offer is random, so 40 rolls make it unlikely that a stray cash offer goes unseen.
        for (int i = 0; i < 40; i++)
        {
            box.OnUpdataValue();
            Assert.Equal(TableConfig.Gold, box.Offer!.Type);
            Assert.Equal(Expected(box.Offer), box.CashText!.Value);
            Assert.Same(f.Host.Gold, box.CashImage!.Sprite);
        }
    }
}
