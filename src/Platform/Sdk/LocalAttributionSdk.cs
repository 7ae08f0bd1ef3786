using System.Text;
using System.Text.Json;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Platform.Sdk;

/// <summary>
/// The attribution SDK we ship on the desktop: every event is appended as one JSON line to an outbox
/// file and flushed to disk before the call returns, so a test or a later uploader reads exactly what
/// was reported. The app token stays in the settings; it is neither logged nor written here.
/// </summary>
public sealed class LocalAttributionSdk : IAttributionSdk
{
    public const string OutboxFileName = "attribution-outbox.jsonl";

    readonly IClock clock;
    bool warnedUnwritable;

    public LocalAttributionSdk(string outboxPath, IClock? clock = null)
    {
        OutboxPath = outboxPath;
        this.clock = clock ?? new SystemClock();
    }

    /// <summary>The outbox in a data folder.</summary>
    public static LocalAttributionSdk InDataFolder(string dataDir, IClock? clock = null) =>
        new(Path.Combine(dataDir, OutboxFileName), clock);

    public string OutboxPath { get; }
    public bool IsStarted { get; private set; }
    public AttributionConfig? Config { get; private set; }

    public void Start(AttributionConfig config)
    {
        if (IsStarted) return;
        IsStarted = true;
        Config = config;
        if (string.IsNullOrEmpty(config.AppToken)) Log.Line("Attribution: no app token set; events are kept locally only");
        Append(w =>
        {
            w.WriteString("kind", "start");
            w.WriteString("environment", config.Environment == AttributionEnvironment.Production ? "production" : "sandbox");
        });
        // Nothing to attribute on the desktop: every install is organic.
        config.AttributionChanged?.Invoke(new AttributionInfo("Organic"));
    }

    public void TrackEvent(AttributionEvent e)
    {
        if (!IsStarted)
        {
            Log.Line("Attribution: event dropped, the SDK is not started");
            return;
        }
        if (string.IsNullOrEmpty(e.Token))
        {
            Log.Line("Attribution: event without a token dropped");
            return;
        }
        Append(w =>
        {
            w.WriteString("kind", "event");
            w.WriteString("token", e.Token);
            w.WriteStartObject("params");
            foreach (var p in e.CallbackParameters) w.WriteString(p.Key, p.Value);
            w.WriteEndObject();
        });
    }

    void Append(Action<Utf8JsonWriter> body)
    {
        try
        {
            var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("time", clock.Now.ToString("o"));
                body(w);
                w.WriteEndObject();
            }
            buffer.WriteByte((byte)'\n');
            // Only a plain file (or none yet): a FIFO would block the game until someone reads it.
            if (FileKinds.Of(OutboxPath) != FileKind.Missing && FileKinds.RegularFile(OutboxPath, out var why) == null)
                throw new IOException($"the outbox is {why}");
            var dir = Path.GetDirectoryName(OutboxPath);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var file = new FileStream(OutboxPath, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
            file.Flush(flushToDisk: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (warnedUnwritable) return;
            warnedUnwritable = true;
            Log.Line($"Attribution: outbox not writable ({ex.GetType().Name}: {ex.Message}); events are lost until it is");
        }
    }

    /// <summary>Reads the outbox back, one JSON document per line; broken lines are skipped.</summary>
    public static List<JsonDocument> ReadOutbox(string path)
    {
        var list = new List<JsonDocument>();
        if (!File.Exists(path)) return list;
        foreach (var line in File.ReadAllLines(path, Encoding.UTF8))
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            try { list.Add(JsonDocument.Parse(line)); }
            catch (JsonException) { }
        }
        return list;
    }
}
