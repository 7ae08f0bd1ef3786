namespace WordWheel.Game.Player;

/// <summary>
/// What the player state asks of the screens and reporters. The panel manager, the play screen and
/// the attribution reporter fill it when they exist; until then nothing happens.
/// </summary>
public interface IPlayerEvents
{
    /// <summary>Runs a routine that must outlive every screen (the energy count-down); the panel manager starts it on itself.</summary>
    void StartRoutine(IEnumerator<object?> routine);

    /// <summary>An answer of the furthest level earned experience: roll and pay the found-word reward.</summary>
    void ShowMergeWordReward();

    /// <summary>The player level went up: open the level-up panel.</summary>
    void ShowUpgradePanel();

    /// <summary>The furthest level moved on and its count is a multiple of 3.</summary>
    void SendPASSEvent();
}

/// <summary>The seam before anything is connected: every call does nothing.</summary>
public sealed class NoPlayerEvents : IPlayerEvents
{
    public void StartRoutine(IEnumerator<object?> routine) { }
    public void ShowMergeWordReward() { }
    public void ShowUpgradePanel() { }
    public void SendPASSEvent() { }
}
