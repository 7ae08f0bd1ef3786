using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>Keeps an object upright in the world whatever its parents turn; after the tweens, so it does not trail a turning parent.</summary>
public sealed class Upright : LayoutController
{
    public override void Arrange()
    {
        var p = Transform.Parent;
        if (p == null) return;
        var e = p.LocalEulerAngles;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -e.Z);
    }
}
