using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>Keeps an object upright in the world whatever its parents turn.</summary>
public sealed class Upright : Component
{
    protected override void Update()
    {
        var p = Transform.Parent;
        if (p == null) return;
        var e = p.LocalEulerAngles;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -e.Z);
    }
}
