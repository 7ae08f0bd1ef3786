using System.Buffers.Binary;
using WordWheel.Game.Scenes;

namespace ArtMaker;

/// <summary>
/// The game's icon: three letter tiles on a night-sky square, joined by the amber drag line, spelling
/// "WOR" (the word being found). Drawn on a 128 x 128 design grid, so every size is drawn, not scaled.
/// </summary>
static class AppIcon
{
    /// <summary>The window icon shipped with the sprites.</summary>
    public const string SpriteName = "app_icon";

    public static SpriteDef Def(int size, string name = SpriteName) => new(name, size, size, Draw, Unit: size / 128f);

    static readonly (float X, float Y)[] Tiles = [(64, 38), (38, 84), (90, 84)];
    const float TileRadius = 19;

    static void Draw(Canvas c)
    {
        var plate = S.RoundRect(64, 64, 116, 116, 26);
        c.Shadow(plate, 0, 2, 3, Look.ShadowColor, 0.35f);
        c.Fill(plate, Paints.Linear(0, 6, 0, 122, (0, Palette.SkyTop), (0.55f, Palette.SkyMid), (1, Palette.SkyBottom)));
        // The wheel's faint plate, and a few stars.
        c.Fill(S.Circle(64, 68, 47), Rgba.White.WithAlpha(0.09f));
        c.Fill(S.Outline(S.Circle(64, 68, 46), 1.6f), Rgba.White.WithAlpha(0.2f));
        foreach (var (x, y, r) in new[] { (20f, 22f, 3.2f), (108f, 24f, 2.4f), (106f, 110f, 2.6f), (18f, 108f, 2f) })
            c.Fill(Look.Sparkle(x, y, r), ((Rgba)Palette.Gold).WithAlpha(0.9f));

        // The drag line through the tiles, then the tiles themselves, lit as selected.
        var line = S.Union(S.Capsule(Tiles[0].X, Tiles[0].Y, Tiles[1].X, Tiles[1].Y, 4.2f),
            S.Capsule(Tiles[1].X, Tiles[1].Y, Tiles[2].X, Tiles[2].Y, 4.2f));
        c.Fill(S.Grow(line, 2.5f), ((Rgba)Palette.Gold).WithAlpha(0.35f), 1, 3);
        c.Fill(line, Palette.DragLine);
        for (int i = 0; i < Tiles.Length; i++)
        {
            var (x, y) = Tiles[i];
            var body = S.Circle(x, y, TileRadius);
            c.Fill(S.Circle(x, y, TileRadius + 3), ((Rgba)Palette.Gold).WithAlpha(0.5f), 1, 4);
            Look.Raised(c, body, i == 0 ? Palette.Cream : Palette.Amber, y - TileRadius, y + TileRadius, lip: 2.5f, shadow: 0.8f);
            c.Fill(Letter(i, x, y), Palette.Ink);
        }
    }

    /// <summary>W, O and R drawn with strokes, about 20 units tall, centred on (x, y).</summary>
    static Sdf Letter(int i, float x, float y)
    {
        const float w = 2.6f;
        return i switch
        {
            0 => S.Union(S.Capsule(x - 9, y - 8, x - 5, y + 8, w), S.Capsule(x - 5, y + 8, x, y - 3, w),
                S.Capsule(x, y - 3, x + 5, y + 8, w), S.Capsule(x + 5, y + 8, x + 9, y - 8, w)),
            1 => S.Outline(S.Ellipse(x, y, 7.5f, 9), w * 2),
            _ => S.Union(S.Capsule(x - 6, y - 9, x - 6, y + 9, w), S.Arc(x - 1, y - 4, 5, w * 2, -90, 90),
                S.Capsule(x - 6, y - 9, x - 1, y - 9, w), S.Capsule(x - 6, y + 1, x - 1, y + 1, w),
                S.Capsule(x - 1, y + 1, x + 6, y + 9, w)),
        };
    }

    /// <summary>
    /// Writes the packaging icons beside each other: a Windows .ico (16 to 256 pixels) and a macOS .icns
    /// (16 to 1024 pixels), each size drawn afresh and stored as PNG.
    /// </summary>
    public static void WritePackageIcons(string dir)
    {
        Directory.CreateDirectory(dir);
        var png = new Dictionary<int, byte[]>();
        byte[] Sized(int s) => png.TryGetValue(s, out var b) ? b : png[s] = Encode(Def(s).Render());

        int[] icoSizes = [16, 24, 32, 48, 64, 128, 256];
        File.WriteAllBytes(Path.Combine(dir, "WordWheel.ico"), Ico(icoSizes.Select(s => (s, Sized(s))).ToList()));

        (string Type, int Size)[] icnsTypes = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];
        File.WriteAllBytes(Path.Combine(dir, "WordWheel.icns"), Icns(icnsTypes.Select(t => (t.Type, Sized(t.Size))).ToList()));
        Console.WriteLine($"WordWheel.ico ({icoSizes.Length} sizes), WordWheel.icns ({icnsTypes.Length} sizes) -> {dir}");
    }

    static byte[] Encode(Canvas c) => Png.Encode(c.Width, c.Height, c.ToRgba8());

    static byte[] Ico(List<(int Size, byte[] Png)> images)
    {
        using var file = new MemoryStream();
        var head = new byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // icon
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)images.Count);
        file.Write(head);
        int offset = 6 + 16 * images.Count;
        foreach (var (size, data) in images)
        {
            var entry = new byte[16];
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 means 256
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1);  // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry.AsSpan(8), (uint)data.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry.AsSpan(12), (uint)offset);
            file.Write(entry);
            offset += data.Length;
        }
        foreach (var (_, data) in images) file.Write(data);
        return file.ToArray();
    }

    static byte[] Icns(List<(string Type, byte[] Png)> images)
    {
        using var file = new MemoryStream();
        int total = 8 + images.Sum(i => 8 + i.Png.Length);
        var head = new byte[8];
        "icns"u8.CopyTo(head);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(4), total);
        file.Write(head);
        foreach (var (type, data) in images)
        {
            var entry = new byte[8];
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(entry, 0);
            BinaryPrimitives.WriteInt32BigEndian(entry.AsSpan(4), 8 + data.Length);
            file.Write(entry);
            file.Write(data);
        }
        return file.ToArray();
    }
}
