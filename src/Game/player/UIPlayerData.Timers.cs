using WordWheel.Game.Util;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Player;

// Energy that comes back one point at a time, and the gift box timer.
public sealed partial class UIPlayerData
{
    // Shared: a wait is only read, and one a second would be steady garbage.
    static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>The energy count-down: once a second, while a refill runs, one second less. Runs for the whole process.</summary>
    public IEnumerator<object?> HPCountDown()
    {
        while (true)
        {
            yield return OneSecond;
            var t = HPTime;
            if (t >= 0) HPTime = t - 1;
        }
    }

    public void AddHP(int n)
    {
        HP = Saturating.Add(HP, n);
        if (HP >= Root.HP) HPTime = -1;
    }

    public void RmHP()
    {
        HP -= 1;
        if (HP < Root.HP && HPTime == -1) HPTime = Root.HPTime;
    }

    /// <summary>
    /// Start-up: counts the time the game was closed against the gift timer. A clock set backwards
    /// counts as time passed; an unreadable stored time counts as now.
    /// </summary>
    public void ResetNextCoinGiftParticleCountdown()
    {
        var now = Clock.Now;
        var saved = TimeText.ParseOrNow(NextCoinGiftParticleTime, now, "NextCoinGiftParticleTime");
        var elapsed = Math.Abs((now - saved).TotalSeconds);
        var e = elapsed >= int.MaxValue ? int.MaxValue : (int)Math.Round(elapsed, MidpointRounding.ToEven);
        var countdown = NextCoinGiftParticleCountdown;
        NextCoinGiftParticleCountdown = countdown < e ? -1 : countdown - e;
    }

    /// <summary>The gift box was opened: the next one is a full period away.</summary>
    public void ZeroNextCoinGiftParticleCountdown() => NextCoinGiftParticleCountdown = TableConfig.GiftPackTime;

    public void SaveNextCoinGiftParticleTime() => NextCoinGiftParticleTime = TimeText.Format(Clock.Now);
}
