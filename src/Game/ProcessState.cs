using WordWheel.Game.Audio;
using WordWheel.Game.Content;
using WordWheel.Game.Play;
using WordWheel.Game.Player;
using WordWheel.Game.Scenes;
using WordWheel.Game.Screens;

namespace WordWheel.Game;

/// <summary>
/// Forgets everything the game keeps per process (data singletons, cached fonts, the screens' Instance
/// fields), so a test or a benchmark can build a fresh game in the same process.
/// </summary>
internal static class ProcessState
{
    public static void Reset()
    {
        UIGameDataConfig.ResetInstance();
        UIPlayerData.ResetInstance();
        Ui.Reset();
        UIManager.Instance = null;
        UIEffect.Instance = null;
        UITopBar.Instance = null;
        UIDisplayOptions.Instance = null;
        ToasPanel.instance = null;
        UIGamePanel.Instance = null;
        UIGamePan.instance = null;
        UITouchLineDrawer.instance = null;
        UITextPreview.instance = null;
        AudioSourceManager.Instance = null;
    }
}
