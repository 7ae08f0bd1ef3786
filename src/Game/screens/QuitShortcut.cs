using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>Ctrl+Q anywhere leaves the game, as the home screen's Exit does.</summary>
public sealed class QuitShortcut : Component
{
    protected override void Update()
    {
        var input = Scene.Input;
        if (input.CtrlHeld && input.WasPressed(Key.Q)) UIManager.Instance?.Quit();
    }
}
