using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// Root of a UI tree, drawn in "screen space, camera": the canvas lies in the plane at
/// <see cref="PlaneDistance"/> in front of the camera (z = 90), sized to the window divided by the
/// scale factor, and scaled so that its height spans the camera's view.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher draws on top and gets pointer events first (overlays such as a full-window ad).</summary>
    public int SortingOrder;
    public float PlaneDistance = 100f;

    /// <summary>Screen pixels per layout unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;
    public int ScreenVersion { get; private set; } = -1;

    /// <summary>A canvas with no canvas above it; nested canvases draw as part of their parent.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var p = Transform.Parent; p != null; p = p.Parent)
                if (p.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    protected internal override void OnEnable()
    {
        Scene.Layout.Registry.Add(this);
        Apply();
    }

    protected internal override void OnDisable() => Scene.Layout.Registry.Remove(this);

    /// <summary>Fits the canvas to the window and camera; cheap and allocation-free, so it runs every frame.</summary>
    public void Apply()
    {
        if (Transform is not RectTransform rt || !IsRootCanvas || rt.Parent != null) return;
        var screen = Scene.Screen;
        var cam = Scene.Camera;
        var scaler = GameObject.GetComponent<CanvasScaler>();
        ScaleFactor = scaler != null ? scaler.ScaleFactorFor(screen.Width, screen.Height) : 1f;
        var size = new Vector2(screen.Width, screen.Height) / ScaleFactor;
        rt.RootSize = size;
        rt.SizeDelta = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        float unitsPerLayout = cam.OrthographicSize * 2f / size.Y;
        rt.LocalScale = new Vector3(unitsPerLayout, unitsPerLayout, unitsPerLayout);
        rt.LocalEulerAngles = Vector3.Zero;
        rt.LocalPosition = new Vector3(cam.Position.X, cam.Position.Y, cam.Position.Z + PlaneDistance);
        ScreenVersion = screen.Version;
    }
}
