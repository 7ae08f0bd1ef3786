using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>The how-to-play page; its content is drawn by the scene. Once seen it opens only from the settings.</summary>
public sealed class UIHowPlayPanel : Component
{
    // Seen once it has been up and closed, however it was closed.
    protected override void OnDisable() => Player.UIPlayerData.GetInstance().IsHowPlaySeen = true;

    public void OnCloseBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.HideHowPlayPanel();
    }
}
