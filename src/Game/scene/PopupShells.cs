using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>Plain pop-ups with a title and a close button, standing in for panels whose own builders come later.</summary>
public static class PopupShells
{
    public static GameObject Build(SceneRoot root, string name, string title, Action<Screens.UIManager> close)
    {
        var panel = Ui.Popup(root.Canvas, name, 880, 760, title);
        var body = panel.Find("Root")!;
        Ui.Text(body.Transform, "Text", "Coming soon", 0, -20, 700, 200, 56, Palette.InkSoft);
        Ui.CloseButton(body, () =>
        {
            Screens.UIManager.PlayButton();
            if (Screens.UIManager.Instance != null) close(Screens.UIManager.Instance);
        });
        return panel;
    }
}
