using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>The praise picture that pops up over the board when an answer is found.</summary>
public sealed class Compliment : Component
{
    public enum Type { Threehit = 0, Fourhit = 1, GoodJob = 2, Great = 3, Welldone = 4, Excellent = 5, Awesome = 6 }

    public Animator? anim;
    public Image? sRenderer;
    public Sprite?[] sprites = Array.Empty<Sprite?>();

    /// <summary>The praise word written over each picture, by type; drawn in the game's font rather than baked into the art.</summary>
    public Text? Label;
    public string[] Words = { "3 HIT!", "4 HIT!", "GOOD JOB", "GREAT", "WELL DONE", "EXCELLENT", "AWESOME" };

    public const string IdleState = "Idle", ShowState = "Show", ShowTrigger = "show";
    /// <summary>Seconds the picture stays up, pop and fade included.</summary>
    public const float ShowLength = 1.3f;

    /// <summary>Gives the animator its two states: hidden at rest, and a pop that settles, holds and fades back to rest.</summary>
    public void SetUpAnimator()
    {
        if (anim == null) return;
        anim.AddState(IdleState, 1f, _ => Pose(0f, 0f), loop: true);
        anim.AddState(ShowState, ShowLength, Pop).ExitTo = IdleState;
        anim.AddTransition(IdleState, ShowTrigger, ShowState);
        anim.DefaultState = IdleState;
    }

    public void ShowRandom()
    {
        if (sprites.Length == 0 || !Available) return;
        Present(Scene.Random.Range(0, sprites.Length));
    }

    public void Show(Type type)
    {
        if (!Available) return;
        Present((int)type);
    }

    /// <summary>How far the picture stands from its place, in layout units, so it keeps off the row whose letters land.</summary>
    public float Shift { get; private set; }

    /// <summary>
    /// Moves the next picture to the half of the board's plate away from the row at world height
    /// <paramref name="rowY"/>; a picture already up is left where it is.
    /// </summary>
    public void AvoidRow(float rowY, RectTransform? plate)
    {
        if (!Available || plate == null || sRenderer == null || Transform is not RectTransform holder) return;
        Span<Vector3> c = stackalloc Vector3[4];
        plate.GetWorldCorners(c);
        float bottom = c[0].Y, top = c[1].Y;
        holder.GetWorldCorners(c);
        float holderHeight = c[1].Y - c[0].Y;
        if (top <= bottom || holderHeight <= 0f || holder.Size.Y <= 0f) return;
        float perUnit = holderHeight / holder.Size.Y;
        float centre = (c[0].Y + c[1].Y) / 2f;
        // The picture's own half height plus a little air must lie between it and the row.
        float clear = holderHeight / 2f + 10f * perUnit;
        float up = top - holderHeight / 2f, down = bottom + holderHeight / 2f;
        float target = MathF.Abs(rowY - up) >= MathF.Abs(rowY - down) ? up : down;
        if (MathF.Abs(rowY - centre) >= clear) target = centre;
        Shift = (target - centre) / perUnit;
    }

    bool Available => anim != null && anim.GetCurrentStateName() == IdleState;

    void Present(int index)
    {
        if (index < 0 || index >= sprites.Length) return;
        if (sRenderer != null) sRenderer.Sprite = sprites[index];
        if (Label != null) Label.Value = index < Words.Length ? Words[index] : "";
        anim!.SetTrigger(ShowTrigger);
    }

    void Pop(float t)
    {
        float seconds = t * ShowLength;
        // Springs up to full size in 0.25 s, holds, then drifts up while fading over the last 0.3 s.
        float grow = Math.Clamp(seconds / 0.25f, 0f, 1f);
        float scale = grow < 1f ? BackOut(grow) : 1f;
        float fade = Math.Clamp((ShowLength - seconds) / 0.3f, 0f, 1f);
        Pose(scale, fade, (1f - fade) * 40f);
    }

    void Pose(float scale, float alpha, float rise = 0f)
    {
        if (sRenderer == null) return;
        var t = sRenderer.Transform;
        t.LocalScale = new Vector3(scale, scale, 1f);
        var group = sRenderer.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = alpha;
        if (sRenderer.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(0f, Shift + rise);
    }

    static float BackOut(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = x - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
