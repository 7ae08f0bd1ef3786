using System.Text.Json;

namespace NetAndNoti;

/// <summary>The payload of a main server's level pass; the fields are its JSON keys, in this order.</summary>
public sealed class LevelEventData
{
    public string level_type = "";
    public int score;
    public int level_index;
    public bool is_boss;

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public string ToJson() => JsonSerializer.Serialize(this, Options);
}
