using WordWheel.Game.Player;
using WordWheel.Platform.Storage;

namespace WordWheel.Game.Rewards;

// The step box's saved counters and its restart reckoning.
public sealed partial class StepBoxCoinPanel
{
    public const string PlatformCoinKey = "PlatformCoin";
    public const string QuickenTimeNumKey = "QuickenTimeNum";
    public const string NextStepRewardCountdownKey = "NextStepRewardCountdown";
    public const string NextStepRewardTimeKey = "NextStepRewardTime";
    /// <summary>When the count-down last ticked; what a restart counts the closed time from.</summary>
    public const string NextStepRewardTickTimeKey = "NextStepRewardTickTime";

    static IKeyValueStore Store => Prefs.Store;

    public int PlatformCoin
    {
        get => Store.ReadInt(PlatformCoinKey, 0);
        set => Store.SetInt(PlatformCoinKey, value);
    }

    public int QuickenTimeNum
    {
        get => Store.ReadInt(QuickenTimeNumKey, 0);
        set => Store.SetInt(QuickenTimeNumKey, value);
    }

    /// <summary>Seconds left in the wait; −1 or 0 when none runs. Storing exactly 0 first clears the box.</summary>
    public int NextStepRewardCountdown
    {
        get => Store.ReadInt(NextStepRewardCountdownKey, -1);
        set
        {
            if (value == 0) ClearData();
            Store.SetInt(NextStepRewardCountdownKey, value);
        }
    }

    /// <summary>Local time the wait started, in the stored-time form; empty when no wait runs.</summary>
    public string NextStepRewardTime
    {
        get => Store.GetString(NextStepRewardTimeKey, "");
        set => Store.SetString(NextStepRewardTimeKey, value ?? "");
    }

    string NextStepRewardTickTime
    {
        get => Store.GetString(NextStepRewardTickTimeKey, "");
        set => Store.SetString(NextStepRewardTickTimeKey, value ?? "");
    }

    public void ClearData()
    {
        Store.SetInt(NextStepRewardCountdownKey, -1);
        Store.DeleteKey(NextStepRewardTimeKey);
        Store.DeleteKey(NextStepRewardTickTimeKey);
        PlatformCoin = 0;
        QuickenTimeNum = 0;
    }

    /// <summary>
    /// Start-up: takes the time the game was closed off a running wait. It counts from the last tick
    /// (saved every second), not from the wait's start, so seconds already counted are not taken twice.
    /// A save without a tick time counts from the start; an unreadable time counts as now.
    /// </summary>
    public void ResetNextCoinGiftParticleCountdown()
    {
        if (string.IsNullOrEmpty(NextStepRewardTime)) return;
        var now = UIPlayerData.GetInstance().Clock.Now;
        var tick = NextStepRewardTickTime;
        var from = string.IsNullOrEmpty(tick) ? NextStepRewardTime : tick;
        var saved = TimeText.ParseOrNow(from, now, "NextStepRewardTime");
        var elapsed = Math.Abs((now - saved).TotalSeconds);
        var e = elapsed >= int.MaxValue ? int.MaxValue : (int)Math.Round(elapsed, MidpointRounding.ToEven);
        if (NextStepRewardCountdown < e)
        {
            ClearData();
            return;
        }
        NextStepRewardCountdown -= e;
        if (NextStepRewardCountdown > 0) NextStepRewardTickTime = TimeText.Format(now);
    }
}
