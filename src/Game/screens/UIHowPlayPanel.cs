using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>The how-to-play page; its content is drawn by the scene.</summary>
public sealed class UIHowPlayPanel : Component
{
    public void OnCloseBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.HideHowPlayPanel();
    }
}
