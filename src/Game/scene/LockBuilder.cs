using WordWheel.Game.Screens;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The lock panel: an invisible full-screen plate that swallows taps for half a second.</summary>
public static class LockBuilder
{
    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Fill(root.Canvas, "LockPanel");
        Ui.Image(panel, null, Color.Clear, raycast: true);
        panel.AddComponent<UILockPanel>();
        return panel;
    }
}
