using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>Where the level-complete panel reaches the play screen.</summary>
public static class PlayScreen
{
    /// <summary>
    /// Starts the chosen level's board unless switching the screen off and on already did: a second
    /// build in the same frame would only throw the first away.
    /// </summary>
    public static void UpdateLevel(GameObject gamePanel)
    {
        var panel = gamePanel.GetComponent<Play.UIGamePanel>();
        if (panel == null || !panel.IsStart || panel.IsBoardBuilding) return;
        panel.UpdateLevel();
    }
}
