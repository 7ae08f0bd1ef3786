using WordWheel.Game.Player;

namespace WordWheel.Game.Screens;

/// <summary>What the player state asks of the game, answered through the panel manager.</summary>
public sealed class ManagerPlayerEvents(UIManager manager) : IPlayerEvents
{
    public void StartRoutine(IEnumerator<object?> routine) => manager.StartLongRoutine(routine);

    public void ShowUpgradePanel() => manager.ShowUpgradePanel();

    public void SendPASSEvent() => manager.Attribution.SendPASSEvent();

    /// <summary>The play screen rolls and pays the found-word reward, flying it from its own position.</summary>
    public void ShowMergeWordReward() => Play.UIGamePanel.Instance?.ShowMergeWordReward();
}
