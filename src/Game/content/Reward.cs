namespace WordWheel.Game.Content;

/// <summary>A reward row: currency, amount range, the last rolled amount and the balance it applies up to.</summary>
public sealed class Reward
{
    public string Type;
    public int Min;
    /// <summary>Exclusive upper bound of the roll.</summary>
    public int Max;
    /// <summary>Amount of the last roll; 0 until rolled.</summary>
    public int Num;
    /// <summary>The row applies while the balance is at most this; -1 on the catch-all last row.</summary>
    public int Threshold;

    public Reward(string type, int min, int max, int threshold)
    {
        Type = type;
        Min = min;
        Max = max;
        Threshold = threshold;
    }

    public bool IsCash => Type == TableConfig.Cash;
}
