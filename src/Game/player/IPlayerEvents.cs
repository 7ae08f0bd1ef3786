namespace WordWheel.Game.Player;

/// <summary>
/// What the player state asks of the screens and reporters; the panel manager answers it in the game.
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

/// <summary>For a player state without screens (tests, tools): every call does nothing.</summary>
public sealed class NoPlayerEvents : IPlayerEvents
{
    public void StartRoutine(IEnumerator<object?> routine) { }
    public void ShowMergeWordReward() { }
    public void ShowUpgradePanel() { }
    public void SendPASSEvent() { }
}
