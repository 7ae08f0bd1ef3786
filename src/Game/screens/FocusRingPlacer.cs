using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>On the focus frame: places it round the focused control in the layout pass.</summary>
public sealed class FocusRingPlacer : LayoutController
{
    public UIFocusRing? Focus;

    public override void Arrange() => Focus?.Place();
}
