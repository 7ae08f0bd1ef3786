using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Util;

/// <summary>
/// Leaves fading copies of its object's sprite behind it. Once stopped (<see cref="isstop"/>) it spawns
/// no more copies and removes its own object as soon as the owner has cleared the last one.
/// </summary>
public sealed class GhostEffect : Component
{
    public bool openGhoseEffect;
    /// <summary>Ghosts fade every frame; when false each one is destroyed <see cref="durationTime"/> after it appears.</summary>
    public bool openFade;
    public float durationTime;
    public float spawnTimeval;
    float spawnTimer;
    public Color ghostColor = new(0, 0, 0, 0);
    public int ghostSortingOrder;
    public SpriteRenderer? sr;
    public List<GameObject> ghostList = new();
    public bool isstop;

    protected override void Awake() => sr ??= GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (!openGhoseEffect) return;
        if (isstop)
        {
            if (ghostList.Count == 0) Scene.Destroy(GameObject);
            return;
        }
        Spawn();
        if (openFade) Fade();
        else ghostList.RemoveAll(g => g.IsDestroyed);
    }

    /// <summary>Destroys every live ghost at once (the owner calls this when the trail stops).</summary>
    public void ClearGhosts()
    {
        foreach (var g in ghostList) Scene.Destroy(g);
        ghostList.Clear();
    }

    void Spawn()
    {
        if (spawnTimer < spawnTimeval)
        {
            spawnTimer += Time.DeltaTime;
            return;
        }
        spawnTimer = 0f;
        var image = sr == null ? GetComponent<Image>() : null;
        var sprite = sr != null ? sr.Sprite : image?.Sprite;
        var ghost = new GameObject("ghost", Scene);
        ghost.Transform.Position = Transform.Position;
        ghost.Transform.LocalScale = image != null && sprite != null ? ShownScale(image, sprite) : Transform.LocalScale;
        var r = ghost.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = ghostSortingOrder;
        r.Color = ghostColor;
        ghostList.Add(ghost);
        if (!openFade) Scene.Destroy(ghost, durationTime);
    }

    /// <summary>
    /// A UI image is measured in layout units, a sprite renderer in sprite pixels; this scale makes the
    /// ghost of a UI icon as large as the icon is drawn (its own local scale included).
    /// </summary>
    Vector3 ShownScale(Image image, Platform.Rendering.Sprite sprite)
    {
        var size = image.RectTransform.Size;
        var lossy = Transform.LossyScale;
        float sw = sprite.Width / sprite.PixelsPerUnit, sh = sprite.Height / sprite.PixelsPerUnit;
        if (sw <= 0f || sh <= 0f) return Transform.LocalScale;
        return new Vector3(size.X * lossy.X / sw, size.Y * lossy.Y / sh, 1f);
    }

    void Fade()
    {
        float step = durationTime > 0f ? ghostColor.A / durationTime * Time.DeltaTime : float.MaxValue;
        for (int i = 0; i < ghostList.Count;)
        {
            var g = ghostList[i];
            var r = g.IsDestroyed ? null : g.GetComponent<SpriteRenderer>();
            if (r == null || r.Color.A <= 0f)
            {
                ghostList.RemoveAt(i);
                Scene.Destroy(g);
                continue;
            }
            r.Color = r.Color.WithAlpha(r.Color.A - step);
            i++;
        }
    }

    protected override void OnDestroy()
    {
        // Ghosts live at the scene root; they must not outlive their source.
        ClearGhosts();
    }
}
