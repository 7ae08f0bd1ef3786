using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>
/// Where the level-complete panel reaches the play screen. Once the play screen is in the game this
/// calls <c>UIGamePanel.Instance.UpdateLevel()</c>; until then switching the panel off and on is all there is.
/// </summary>
public static class PlayScreen
{
    public static void UpdateLevel(GameObject gamePanel) { }
}
