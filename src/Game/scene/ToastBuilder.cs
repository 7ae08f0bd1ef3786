using WordWheel.Game.Screens;

namespace WordWheel.Game.Scenes;

/// <summary>The toast: a dark pill with light text, a little below the middle of the screen. On at load so it registers itself.</summary>
public static class ToastBuilder
{
    public static ToasPanel Build(SceneRoot root)
    {
        var go = Ui.Rect(root.Canvas, "ToasPanel", Place.On(new(0.5f, 0.3f), 0, 0, 860, 130));
        var toast = go.AddComponent<ToasPanel>();
        toast.image = Ui.Image(go, SpriteNames.Toast, Palette.Toast.WithAlpha(0f));
        toast.text = Ui.Text(Ui.Fill(go.Transform, "Text", 30, 10, 30, 10), "", 48, Palette.TextLight.WithAlpha(0f));
        toast.text.BestFit = true;
        return toast;
    }
}
