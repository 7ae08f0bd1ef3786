using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Play;

/// <summary>
/// What the play screen asks of the rest of the game: the panel manager's pop-ups and queries, the
/// rewarded ad, the attribution reports, and an always-on object for routines that outlive the screen.
/// This base works on its own (no pop-ups, ads grant at once, rewards credited without a flight), so the
/// play screen runs before those parts are connected; a subclass forwards to them once they exist.
/// </summary>
public class PlayServices
{
    public PlayServices(Component routineHost) => RoutineHost = routineHost;

    /// <summary>Runs the gift-pack count-down; its object must stay active for the whole game.</summary>
    public Component RoutineHost { get; protected set; }

    /// <summary>The play screen itself; set by the builder. Drag input is live only while it is shown.</summary>
    public GameObject? GamePanel { get; set; }

    /// <summary>True while the play screen is shown; drag input is suspended otherwise.</summary>
    public virtual bool IsGamePanelShown => GamePanel != null && GamePanel.ActiveSelf && !GamePanel.IsDestroyed;

    /// <summary>True while a pop-up that pauses play is open.</summary>
    public virtual bool HasPopPanel => false;

    public virtual void ShowHowPlayPanel() => Log.Line("ShowHowPlayPanel: no panel manager connected");
    public virtual void ShowLockPanel() { }
    public virtual void ShowGameOverPanel() => Log.Line("ShowGameOverPanel: no panel manager connected");
    public virtual void ShowGiftPanel() => Log.Line("ShowGiftPanel: no panel manager connected");
    public virtual void ShowExtraWordBoxPanel() => Log.Line("ShowExtraWordBoxPanel: no panel manager connected");
    /// <summary>The moment at the end of a chapter (or of a whole theme).</summary>
    public virtual void ShowCelebrationPanel(int theme, int chapter, bool wholeTheme) => Log.Line("ShowCelebrationPanel: no panel manager connected");
    /// <summary>The daily board's day is over: off the board, to the calendar that holds the new day's puzzle.</summary>
    public virtual void LeaveDailyBoard() => Log.Line("LeaveDailyBoard: no panel manager connected");

    /// <summary>Pays a reward row and shows it flying from <paramref name="startPos"/>. Alone, it only credits the balance.</summary>
    public virtual void ShowReward(Reward reward, Vector3 startPos)
    {
        var data = UIPlayerData.GetInstance();
        if (reward.Type == "Cash") data.Cash = Saturating.Add(data.Cash, reward.Num);
        else data.Gold = Saturating.Add(data.Gold, reward.Num);
    }

    /// <summary>A rewarded ad; <paramref name="callback"/> runs when it completes or times out. Alone, at once.</summary>
    public virtual void ShowRewardedAd(string description, Action callback) => callback();

    /// <summary>Attribution: a shuffle charge was used.</summary>
    public virtual void SendPROPAEvent() { }

    /// <summary>Attribution: a hint charge was used.</summary>
    public virtual void SendPROPBEvent() { }
}
