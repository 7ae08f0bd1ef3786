namespace WordWheel.Platform.Net;

/// <summary>Posts URL-encoded forms without blocking a frame. Never throws: failures end as status 0.</summary>
public interface IFormPoster
{
    /// <summary>Fields are sent in the order given.</summary>
    FormPost Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields);
}
