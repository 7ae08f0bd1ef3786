/*
 * Checks the timed gift box and the energy recovery panel, both of which pay after an ad. Data is
 * set before a panel is shown, and the fixture's host stands in for ads, sounds and navigation by
 * recording each call. Its ad finishes inside the button handler, so payments can be checked
 * straight after the press. Offers are random but follow the fixture's seed, so some tests walk
 * through seeds until the wanted case turns up.
 */
using WordWheel.Game.Content;
using WordWheel.Game.Rewards;
using WordWheel.Game.Scenes;

namespace WordWheel.Tests.Rewards;

public class GiftAndRecoverTests
{
    /// <summary>
    /// A countdown of 0 gives a ready box and a positive one a locked box. The caller must dispose
    /// the returned fixture.
    /// </summary>
    static (RewardFixture F, UIGiftPanel Gift) Open(int countdown, int cash = 0, int seed = 7)
    {
        var f = new RewardFixture(seed);
        f.Data.NextCoinGiftParticleCountdown = countdown;
        f.Data.Cash = cash;
        var panel = GiftBuilder.Build(f.Canvas, f.Host);
        f.Step();
        return (f, f.Show<UIGiftPanel>(panel));
    }

    [Fact]
    public void ALockedBoxShowsTheLockAndCannotBeOpened()
    {
        var (f, gift) = Open(12);
        using var _ = f;
        Assert.False(gift.AdBtn!.Interactable);
        Assert.True(gift.LockGiftBox!.ActiveSelf && gift.LockCoinImg!.ActiveSelf && gift.PropText!.ActiveSelf);
        Assert.False(gift.UnLockGiftBox!.ActiveSelf || gift.CoinImg!.GameObject.ActiveSelf || gift.PropImg!.GameObject.ActiveSelf);
        // No offer is rolled while the box is locked.
        Assert.Null(gift.Offer);
        Assert.Equal("Next gift in 00:12", gift.LockTimeText!.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AReadyBoxPaysItsOfferAndTwoChargesAfterTheAdAndRestartsItsTimer(int seed)
    {
        var (f, gift) = Open(0, cash: 30000, seed);
        using var _ = f;
        Assert.True(gift.AdBtn!.Interactable);
        Assert.True(gift.UnLockGiftBox!.ActiveSelf && gift.CoinImg!.GameObject.ActiveSelf && gift.PropImg!.GameObject.ActiveSelf);
        var offer = gift.Offer!;
        // The amount must lie between Min and Max of a reward row of the same type.
        Assert.Contains(f.Data.TableConfig.AdBoxReward, r => r.Type == offer.Type && offer.Num >= r.Min && offer.Num <= r.Max);
        bool cash = offer.Type == TableConfig.Cash;
        Assert.Same(cash ? f.Host.Cash : f.Host.Gold, gift.CoinImg.Sprite);
        Assert.Same(gift.PropType == UIGiftPanel.Remind ? f.Host.Remind : f.Host.Swap, gift.PropImg.Sprite);
        // Taken before the ad, because the payment raises one of these counters.
        int remind = f.Data.Remind, swap = f.Data.SwapPosition;

        gift.OnAdBtn();
        // The order matters: the panel is hidden before the rewards are shown, and the event is
        // sent last.
        var calls = f.Host.Calls;
        Assert.Equal("sound button", calls[0]);
        Assert.Equal("ad 开启宝盒", calls[1]);
        Assert.Equal(nameof(IRewardHost.HideGiftPanel), calls[2]);
        // The second charge is the one the panel showed.
        Assert.Equal($"FlyGetGoods {gift.ExtraPropType} 1", calls[3]);
        Assert.Equal($"ShowReward {offer.Type} {offer.Num}", calls[4]);
        Assert.Equal(nameof(IRewardHost.SendBOXEvent), calls[5]);
        // One charge, PropType, goes straight into the data, while ExtraPropType is passed to the
        // host as a FlyGetGoods call. If PropType is Remind, Remind rises by one and SwapPosition
        // stays as it was, whatever the extra charge is.
        Assert.Equal(remind + (gift.PropType == UIGiftPanel.Remind ? 1 : 0), f.Data.Remind);
        Assert.Equal(swap + (gift.PropType == UIGiftPanel.SwapPosition ? 1 : 0), f.Data.SwapPosition);
        Assert.Equal(60, f.Data.NextCoinGiftParticleCountdown);
    }

    [Fact]
    public void AReadyBoxShowsBothChargesItPays()
    {
        bool sawPair = false, sawTwo = false;
        // The two charges are drawn at random, so seeds are tried until both an equal pair and a
        // mixed pair have been seen.
        for (int seed = 1; seed < 40 && !(sawPair && sawTwo); seed++)
        {
            var (f, gift) = Open(0, seed: seed);
            using var _ = f;
            bool same = gift.PropType == gift.ExtraPropType;
            // Two equal charges share one icon marked +2; different ones get an icon each, marked
            // +1.
            Assert.Equal(same ? "+2" : "+1", gift.PropCountText!.Value);
            Assert.Equal(!same, gift.ExtraPropImg!.GameObject.ActiveInHierarchy);
            if (!same) Assert.Same(gift.ExtraPropType == UIGiftPanel.Remind ? f.Host.Remind : f.Host.Swap, gift.ExtraPropImg.Sprite);
            sawPair |= !same;
            sawTwo |= same;
        }
        Assert.True(sawPair && sawTwo);
    }

    [Fact]
    public void TheCurrencyOfferCarriesOverUntilARichPlayerWouldBePaidCash()
    {
        // Find a seed whose first roll is a Cash row.
        for (int seed = 1; seed < 50; seed++)
        {
            var (f, gift) = Open(0, cash: 30000, seed);
            using var _ = f;
            var first = gift.Offer!;
            gift.GameObject.SetActive(false);
            f.Step();
            gift.GameObject.SetActive(true);
            f.Step();
            // Hiding and showing the panel must keep the very same offer object, so a player
            // cannot reroll by reopening it.
            Assert.Same(first, gift.Offer);
            // A gold offer cannot show the switch away from cash, so the search goes on with the
            // next seed.
            if (first.Type != TableConfig.Cash) continue;
            // At this balance the kept cash offer is no longer allowed, and the next showing must
            // replace it with gold.
            f.Data.Cash = 98000;
            gift.GameObject.SetActive(false);
            f.Step();
            gift.GameObject.SetActive(true);
            f.Step();
            Assert.Equal(TableConfig.Gold, gift.Offer!.Type);
            return;
        }
        // Fails if no seed gave a cash offer, so the test cannot pass without checking the switch.
        Assert.Fail("no seed rolled a Cash offer");
    }

    [Fact]
    public void FullEnergyIsSaidPlainlyWithNoAdAndTheOfferComesBackOnceEnergyIsSpent()
    {
        using var f = new RewardFixture();
        var panel = RecoverBuilder.Build(f.Canvas, f.Host);
        f.Step();
        // 30 is the full amount, as the 12/30 text further down shows.
        f.Data.HP = 30;
        var recover = f.Show<UIRecoverPanel>(panel);
        Assert.False(recover.GetAdBtn!.ActiveSelf);
        Assert.True(recover.OkBtn!.ActiveSelf);
        Assert.Contains("full", recover.Text!.Value);
        Assert.DoesNotContain("video", recover.Text.Value);

        f.Data.HP = 12;
        // The panel stays open here, so one frame must be enough for it to notice the new energy
        // and swap its buttons and text.
        f.Step();
        Assert.True(recover.GetAdBtn.ActiveSelf);
        Assert.False(recover.OkBtn.ActiveSelf);
        Assert.Contains("video", recover.Text.Value);
        Assert.Contains("12/30", recover.Text.Value);
    }

    [Fact]
    public void TheRecoverAdAddsTheConfiguredEnergyAndCloses()
    {
        using var f = new RewardFixture();
        var panel = RecoverBuilder.Build(f.Canvas, f.Host);
        f.Step();
        f.Data.HP = 30;
        var recover = f.Show<UIRecoverPanel>(panel);
        recover.OnGetAdBtn();
        // The ad adds 5 on top of a full 30, so the reward is not capped at the maximum.
        Assert.Equal(35, f.Data.HP);
        Assert.Equal(new[] { "sound button", "ad 继续进行游戏", nameof(IRewardHost.HideRecoverPanel) }, f.Host.Calls);
    }
}
