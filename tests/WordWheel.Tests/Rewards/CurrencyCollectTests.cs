/*
 * Checks the burst of currency icons that scatter from a start point and then gather at a target.
 * The collector is found under the canvas after FlightBuilder has built it and one frame has
 * passed. A call to BoombToCollectCurrency starts a run, which goes through burst, pause and
 * collection on the scene clock. Object and routine counts taken before a run serve as the
 * baseline for its cleanup.
 */
using System.Numerics;
using WordWheel.Game.Rewards;
using WordWheel.Game.Scenes;

namespace WordWheel.Tests.Rewards;

public class CurrencyCollectTests
{
    /// <summary>
    /// The icon count jumps between these rows: 99 of 100 still gives the minimum of 3, while 100
    /// gives 10 and 250 stays at 10. A maxCurrency of zero falls back to the minimum.
    /// </summary>
    [Theory]
    [InlineData(100, 99, 3)]
    [InlineData(100, 100, 10)]
    [InlineData(100, 250, 10)]
    [InlineData(100, 0, 3)]
    [InlineData(0, 500, 3)]
    public void TheIconCountIsClampedBetweenTheMinimumAndTheMaximum(int maxCurrency, int count, int icons)
    {
        using var f = new RewardFixture();
        FlightBuilder.Build(f.Canvas, f.Host);
        f.Step();
        var c = f.Canvas.GameObject.GetComponentInChildren<UICurrencyCollect>()!;
        c.minIcon = 3;
        c.maxIcon = 10;
        c.maxCurrency = maxCurrency;
        c.BoombToCollectCurrency(count, Vector3.Zero);
        var container = c.Transform.Find("parentOfCurrency")!;
        f.Step();
        Assert.Equal(icons, container.ChildCount);
    }

    [Fact]
    public void ARunBurstsCollectsPlaysOneSoundAndLeavesNothingBehind()
    {
        using var f = new RewardFixture();
        FlightBuilder.Build(f.Canvas, f.Host);
        f.Step();
        var c = f.Canvas.GameObject.GetComponentInChildren<UICurrencyCollect>()!;
        int objects = f.Scene.ObjectCount, routines = f.Scene.RoutineCount;
        var to = new Vector3(2, 4, 90);
        c.BoombToCollectCurrency(250, to);
        Assert.True(c.isPlaying);
        c.BoombToCollectCurrency(250, Vector3.Zero); // ignored while a run plays
        var container = c.Transform.Find("parentOfCurrency")!;
        // The ignored second call must not add another icon container.
        Assert.Single(c.Transform.Children, t => t.Name == "parentOfCurrency");
        // Lands just after the burst and pause, when the icons have scattered but have barely
        // begun to gather.
        f.StepSeconds(c.timeToBoom + c.timeToStop + 0.05f);
        var icon = container.GetChild(0);
        Assert.True(Vector3.Distance(icon.Position, c.startPos) > 0.01f); // burst out
        f.StepSeconds(c.timeToCollect);
        // Two spare frames let the run finish its cleanup before the counts are compared.
        f.Step(2);
        Assert.False(c.isPlaying);
        Assert.Equal(1, f.Host.Count("sound SackCoin"));
        Assert.Equal(objects, f.Scene.ObjectCount);
        Assert.Equal(routines, f.Scene.RoutineCount);
    }

    [Fact]
    public void StopAniEndsTheRunAndRemovesItsIconsAtOnce()
    {
        using var f = new RewardFixture();
        FlightBuilder.Build(f.Canvas, f.Host);
        f.Step();
        var c = f.Canvas.GameObject.GetComponentInChildren<UICurrencyCollect>()!;
        int objects = f.Scene.ObjectCount;
        c.BoombToCollectCurrency(10, Vector3.One);
        // Five frames put the stop in the middle of a run.
        f.Step(5);
        c.StopAni();
        Assert.False(c.isPlaying);
        // No frame is stepped after StopAni, so the icons must be gone as soon as it returns.
        Assert.Equal(objects, f.Scene.ObjectCount);
        Assert.Equal(0, f.Host.Count("sound SackCoin"));
    }
}
