/*
 * Collects the parts that move between portrait and landscape into one UILandscapeLayout. It runs
 * after the panels and the line drawer are built and set on the UIManager, because it finds them
 * there.
 */
using WordWheel.Game.Play;
using WordWheel.Game.Screens;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>Hands the parts that move between portrait and landscape to the layout switch on the managers object.</summary>
public static class LandscapeBuilder
{
    public static UILandscapeLayout Build(SceneRoot root, UIManager m)
    {
        var layout = root.Managers.AddComponent<UILandscapeLayout>();
        layout.Canvas = (Platform.Core.RectTransform)root.Canvas;
        var game = m.GamePanel.Transform;
        // Looked up by name, so the names must match those the panels were built with; a missing
        // one leaves the field null.
        layout.Board = game.Find("BoxBG") as Platform.Core.RectTransform;
        layout.Bottom = game.Find("Bottom") as Platform.Core.RectTransform;
        layout.Compliment = game.Find("Compliment") as Platform.Core.RectTransform;
        // Inactive objects are included, so the search works while the panel is hidden.
        layout.Wheel = m.GamePanel.GetComponentInChildren<UIGamePan>(includeInactive: true);
        layout.Drawer = m.LineDrawer.GetComponent<UITouchLineDrawer>();
        layout.GridBoard = m.SelectWorldPanel.Transform.Find("Board") as Platform.Core.RectTransform;
        layout.Grid = m.SelectWorldPanel.GetComponentInChildren<GridLayoutGroup>(includeInactive: true);
        layout.Pages = m.SelectLevelPanel.Transform.Find("Viewport") as Platform.Core.RectTransform;
        return layout;
    }
}
