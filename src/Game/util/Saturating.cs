namespace WordWheel.Game.Util;

/// <summary>Balances and counters stop at their type's limit instead of wrapping to negative.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
