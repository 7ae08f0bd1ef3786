using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

public enum eAxis { Horizontal = 0, Vertical = 1 }

/// <summary>
/// Pages a scrolling rectangle: after a drag it picks the page to settle on and slides the content
/// there over a fixed number of frames.
/// </summary>
public sealed class UIScrollPageTool : Component, IBeginDragHandler, IEndDragHandler
{
    public RectTransform scrollTransformRect = null!;
    public float spacing;
    public int durationFrame = 10;
    public Action<int>? OnIndexChange;
    /// <summary>Maps snap time 0..1 to progress 0..1.</summary>
    public Func<float, float> curve = t => t;
    public eAxis mAxis = eAxis.Vertical;
    public float mScale = 1f;
    int targetIndex;
    Vector2 baseRectSize;
    Routine? snap;

    public int TargetIndex => targetIndex;
    int Axis => (int)mAxis;
    float Step => baseRectSize[Axis] + spacing;
    int PageCount => scrollTransformRect.ChildCount;

    public void Init(Vector2 size)
    {
        baseRectSize = size;
        SetPositionFromIndex(0, false);
    }

    public void SetPositionFromIndex(int i, bool animate)
    {
        StopSnap();
        targetIndex = Math.Clamp(i, 0, Math.Max(0, PageCount - 1));
        if (animate) snap = StartCoroutine(SnapRect());
        else scrollTransformRect.AnchoredPosition = GetPositionFromIndex(i);
    }

    public void OnBeginDrag(PointerEventData eventData) => StopSnap();

    public void OnEndDrag(PointerEventData eventData)
    {
        targetIndex = GetCurrentPositionIndex();
        Log.Line("targetIndex: " + targetIndex);
        StopSnap();
        snap = StartCoroutine(SnapRect());
    }

    public Vector2 GetPositionFromIndex(int i)
    {
        float sign = mAxis == eAxis.Vertical ? 1f : -1f;
        var v = Vector2.Zero;
        v[Axis] = sign * Step * i;
        return v;
    }

    /// <summary>The content's position in pages, signed.</summary>
    public float GetOffset() => Step == 0f ? 0f : scrollTransformRect.AnchoredPosition[Axis] / Step;

    /// <summary>
    /// Forward drags turn the page past 0.2 of a page; backward drags once past 0.4 (the fraction left
    /// is below 0.6); otherwise the content goes back.
    /// </summary>
    public int GetCurrentPositionIndex()
    {
        double o = GetOffset();
        if ((mAxis == eAxis.Vertical && o < 0) || (mAxis == eAxis.Horizontal && o > 0)) return 0;
        double a = Math.Abs(o), f = a % 1.0;
        int index = a > targetIndex
            ? (int)Math.Floor(a) + (f > 0.2 ? 1 : 0)
            : (int)Math.Ceiling(a) - (f < 0.6 ? 1 : 0);
        return Math.Clamp(index, 0, Math.Max(0, PageCount - 1));
    }

    void StopSnap()
    {
        StopCoroutine(snap);
        snap = null;
    }

    IEnumerator<object?> SnapRect()
    {
        float timer = 0f, speed = Math.Max(0.01f, 1f / durationFrame);
        float oldPosition = scrollTransformRect.AnchoredPosition[Axis];
        float targetPosition = GetPositionFromIndex(targetIndex)[Axis];
        var targetVector = Vector2.Zero;
        while (timer < 1f)
        {
            targetVector[Axis] = oldPosition + (targetPosition - oldPosition) * curve(timer);
            timer += speed;
            scrollTransformRect.AnchoredPosition = targetVector;
            yield return Wait.EndOfFrame;
        }
        targetVector[Axis] = targetPosition;
        scrollTransformRect.AnchoredPosition = targetVector;
        snap = null;
        OnIndexChange?.Invoke(targetIndex);
    }
}
