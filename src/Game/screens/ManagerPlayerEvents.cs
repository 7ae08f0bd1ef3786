using WordWheel.Game.Player;

namespace WordWheel.Game.Screens;

/// <summary>What the player state asks of the game, answered through the panel manager.</summary>
public sealed class ManagerPlayerEvents(UIManager manager) : IPlayerEvents
{
    public void StartRoutine(IEnumerator<object?> routine) => manager.StartLongRoutine(routine);

    public void ShowUpgradePanel() => manager.ShowUpgradePanel();

    public void SendPASSEvent() => manager.Attribution.SendPASSEvent();

    /// <summary>
    /// The play screen pays found-word rewards from its own position. Once its panel is in the game this
    /// becomes <c>UIGamePanel.Instance?.ShowMergeWordReward()</c>; until then the same thing is done here.
    /// </summary>
    public void ShowMergeWordReward()
    {
        var reward = UIPlayerData.GetInstance().GetMergeWordReward();
        manager.ShowReward(reward, manager.GamePanel.Transform.Position);
    }
}
