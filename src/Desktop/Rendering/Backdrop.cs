using System.Numerics;
using Raylib_cs;
using WordWheel.Platform.Rendering;

namespace WordWheel.Desktop.Rendering;

/// <summary>
/// The bottom of a frame made cheap for a software rasteriser. Everything under the last opaque quad
/// that covers the whole window is skipped (a screen's sky over the one behind it). The run of quads
/// from there that looked the same as in the frame before (sky, bands, scenery) is drawn once into one
/// texture and then copied, so the window is filled once instead of once per layer. The run stops at
/// the first layer that moves; only runs that cover at least <see cref="MinScreens"/> windows of
/// pixels are worth the copy. A resize in progress draws the layers directly, and the one texture is
/// replaced when the window size changes, never kept beside another.
/// </summary>
public sealed class Backdrop : IDisposable
{
    /// <summary>Layers of a run looked at, at most.</summary>
    public const int MaxLayers = 24;
    /// <summary>Window areas of pixels a run must fill to be merged.</summary>
    public const float MinScreens = 1.5f;

    RenderTexture2D target;
    bool cached;
    int cachedCount, cachedKey;
    readonly int[] last = new int[MaxLayers];
    int lastCount, lastFrame;

    /// <summary>The index of the last command that hides everything before it: an opaque, unturned, uncut quad over the whole window; 0 if none.</summary>
    public static int FirstVisible(ReadOnlySpan<DrawCommand> commands, Vector2 screen, Func<string, bool> opaqueSprite)
    {
        for (int i = commands.Length - 1; i > 0; i--)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind != DrawKind.Quad || c.Fill != FillKind.None || c.Rotation % 360f != 0f || c.Clip.Z > 0f || c.Color.W < 254.5f / 255f) continue;
            if (c.Center.X - c.Size.X / 2f > 0.01f || c.Center.Y - c.Size.Y / 2f > 0.01f
                || c.Center.X + c.Size.X / 2f < screen.X - 0.01f || c.Center.Y + c.Size.Y / 2f < screen.Y - 0.01f) continue;
            if (c.Sprite == null || opaqueSprite(c.Sprite.Path)) return i;
        }
        return 0;
    }

    /// <summary>Leading commands that can go into the backdrop (uncut quads), with a hash of each; returns their number.</summary>
    public static int Layers(ReadOnlySpan<DrawCommand> commands, Span<int> hashes)
    {
        int n = 0;
        foreach (ref readonly var c in commands)
        {
            if (n == hashes.Length || c.Kind != DrawKind.Quad || c.Clip.Z > 0f) break;
            hashes[n++] = Hash(c);
        }
        return n;
    }

    /// <summary>How many of <paramref name="now"/>'s leading layers were the same in <paramref name="before"/> and fill at least <see cref="MinScreens"/> windows; 0 when none are worth merging.</summary>
    public static int StableRun(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<int> now, ReadOnlySpan<int> before, Vector2 screen)
    {
        int same = 0;
        while (same < now.Length && same < before.Length && now[same] == before[same]) same++;
        float area = 0f;
        for (int i = 0; i < same; i++)
        {
            ref readonly var c = ref commands[i];
            // The part inside the window; turned quads count their unturned box, close enough.
            float w = MathF.Min(screen.X, c.Center.X + c.Size.X / 2f) - MathF.Max(0f, c.Center.X - c.Size.X / 2f);
            float h = MathF.Min(screen.Y, c.Center.Y + c.Size.Y / 2f) - MathF.Max(0f, c.Center.Y - c.Size.Y / 2f);
            if (w > 0f && h > 0f) area += w * h;
        }
        return same >= 2 && area >= MinScreens * screen.X * screen.Y ? same : 0;
    }

    /// <summary>
    /// Draws the clear colour and the bottom of <paramref name="commands"/> (which start at the first
    /// visible one) from the merged texture when it can; returns how many commands it drew, the rest are the caller's.
    /// </summary>
    public int Draw(ReadOnlySpan<DrawCommand> commands, Vector4 clear, int width, int height, QuadPainter quads)
    {
        Span<int> now = stackalloc int[MaxLayers];
        int n = Layers(commands, now);
        int frame = Frame(clear, width, height);
        int run = frame == lastFrame ? StableRun(commands, now[..n], last.AsSpan(0, lastCount), new Vector2(width, height)) : 0;
        Remember(now[..n], frame);
        // What the texture holds is still the bottom of this frame; it is made again only to take in more still layers.
        bool hit = cached && n >= cachedCount && Combine(now[..cachedCount], frame) == cachedKey;
        if (!(hit && run <= cachedCount) && run > 0 && Build(commands[..run], clear, width, height, quads))
        {
            (cachedCount, cachedKey, hit) = (run, Combine(now[..run], frame), true);
        }
        if (hit)
        {
            Copy();
            return cachedCount;
        }
        Raylib.ClearBackground(RenderColor.From(clear));
        return 0;
    }

    void Remember(ReadOnlySpan<int> now, int frame)
    {
        now.CopyTo(last);
        lastCount = now.Length;
        lastFrame = frame;
    }

    void Copy()
    {
        // The texture is opaque; copying it without blending is cheaper and keeps its alpha out of the picture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var t = target.Texture;
        Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    bool Build(ReadOnlySpan<DrawCommand> layers, Vector4 clear, int width, int height, QuadPainter quads)
    {
        if (cached && (target.Texture.Width != width || target.Texture.Height != height)) Release();
        if (!cached)
        {
            target = Raylib.LoadRenderTexture(width, height);
            if (target.Id == 0 || target.Texture.Id == 0) return false;
            cached = true;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        // Opaque under the layers, whatever the clear colour's alpha.
        Raylib.ClearBackground(RenderColor.From(clear with { W = 1f }));
        foreach (ref readonly var c in layers) quads.Draw(c);
        Raylib.EndTextureMode();
        return true;
    }

    static int Frame(Vector4 clear, int width, int height) => HashCode.Combine(clear, width, height);

    static int Combine(ReadOnlySpan<int> layers, int frame)
    {
        var h = new HashCode();
        h.Add(frame);
        foreach (var l in layers) h.Add(l);
        return h.ToHashCode();
    }

    static int Hash(in DrawCommand c)
    {
        var h = new HashCode();
        h.Add(c.Sprite);
        h.Add(c.Color);
        h.Add(c.Center);
        h.Add(c.Size);
        h.Add(c.Rotation);
        h.Add(c.BorderScale);
        h.Add(c.Fill);
        h.Add(c.FillAmount);
        h.Add(c.FillOrigin);
        h.Add(c.FillClockwise);
        return h.ToHashCode();
    }

    void Release()
    {
        if (!cached) return;
        Raylib.UnloadRenderTexture(target);
        target = default;
        cached = false;
    }

    public void Dispose() => Release();
}
