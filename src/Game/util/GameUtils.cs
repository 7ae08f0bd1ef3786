/*
 * Passes its calls to GUtils with the arguments unchanged, so results and edge cases are decided
 * there; only ScaleToScreenRect has an empty body instead.
 */
using WordWheel.Platform.Core;

namespace WordWheel.Game.Util;

/// <summary>The same helpers as <see cref="GUtils"/>, without the endless spin.</summary>
public static class GameUtils
{
    public static string FormatTime(float seconds) => GUtils.FormatTime(seconds);
    public static int ContinuationValue(int n, Rand? random = null) => GUtils.ContinuationValue(n, random);
    public static int RandomValue(Rand? random = null) => GUtils.RandomValue(random);
    public static int RandomColor(Rand? random = null) => GUtils.RandomColor(random);
    /// <summary>
    /// A count outside 0…total is clamped: asking for 7 of 5 gives all 5, shuffled.
    /// </summary>
    public static int[] GetRandomSequence(int total, int count, Rand? random = null) => GUtils.GetRandomSequence(total, count, random);
    public static List<T> Shuffle<T>(List<T> list) => GUtils.Shuffle(list);
    public static bool IsRectOverlap(RectTransform rect1, RectTransform rect2) => GUtils.IsRectOverlap(rect1, rect2);
    /// <summary>
    /// Compares boxes centred on each position from the unscaled size, so scale and pivot play no
    /// part; IsRectOverlap uses the world corners.
    /// </summary>
    public static bool IsRectOverlap2(RectTransform rect1, RectTransform rect2) => GUtils.IsRectOverlap2(rect1, rect2);
    public static (float X, float Y, float W, float H) WorldRect(RectTransform rect) => GUtils.WorldRect(rect);
    public static bool Overlaps(RectTransform a, RectTransform b) => GUtils.Overlaps(a, b);
    /// <summary>
    /// With allowInverse, a negative width or height is flipped before the test; edges that only
    /// touch do not overlap.
    /// </summary>
    public static bool Overlaps(RectTransform a, RectTransform b, bool allowInverse) => GUtils.Overlaps(a, b, allowInverse);
    public static bool IsIntersect(Transform a, Transform b) => GUtils.IsIntersect(a, b);
    public static void ClearAllChild(Transform? parent) => GUtils.ClearAllChild(parent);
    public static void ScaleToScreenWidth(Transform t) => GUtils.ScaleToScreenWidth(t);
    public static void ScaleToScreenRect(Transform t) { }
}
