using System.Buffers.Binary;
using System.Diagnostics;

namespace SoundMaker;

/// <summary>
/// Compresses music to Ogg Vorbis with Debian's oggenc (package vorbis-tools), installing it with apt-get
/// when it is missing. A fixed stream serial keeps the output the same bytes on every run.
///
/// A lossy loop clicks where it wraps: the coding noise just before the end and just after the start come
/// from different blocks, so they do not meet. So the loop is encoded three times over, and the packets of
/// one whole turn in the middle are kept, cut where the next turn's packets are the very same bytes. The
/// decoder then wraps onto exactly what it would have decoded next had the music gone on, and the joint is
/// as smooth as any other sample. That needs the loop to be a whole number of the encoder's 128-sample
/// steps (see <see cref="Music.LoopStep"/>); the file starts within <see cref="Lead"/> samples before the
/// loop's first bar.
/// </summary>
static class Ogg
{
    /// <summary>Vorbis quality, -1 to 10; 0 gives about 40 kbit/s on these soft synths, plenty for them.</summary>
    public const int Quality = 0;
    /// <summary>The turn is laid out so that its first bar comes this many samples in; the cut falls in that lead.</summary>
    public const int Lead = 2048;

    public static byte[] EncodeLoop(Stereo loop, string name)
    {
        int n = loop.Length;
        if (n % Music.LoopStep != 0) throw new ArgumentException($"{name}: a loop of {n} samples is no whole number of {Music.LoopStep}-sample steps");
        var turns = new Stereo(new float[3 * n], new float[3 * n]);
        for (int i = 0; i < 3 * n; i++)
        {
            int j = ((i - Lead) % n + n) % n;
            turns.L[i] = loop.L[j];
            turns.R[i] = loop.R[j];
        }
        var three = Encode(Wav.Encode(turns, Music.Rate), name);
        return OneTurn(three, n, name);
    }

    static byte[] Encode(byte[] wav, string name)
    {
        EnsureEncoder();
        var dir = Path.Combine(Path.GetTempPath(), "soundmaker-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        string input = Path.Combine(dir, name + ".wav"), output = Path.Combine(dir, name + ".ogg");
        File.WriteAllBytes(input, wav);
        Run("oggenc", $"-Q -q {Quality} --serial {Serial(name)} -o \"{output}\" \"{input}\"");
        var bytes = File.ReadAllBytes(output);
        Directory.Delete(dir, recursive: true);
        return bytes;
    }

    // The serial comes from the name, so each file is stable and no two share one.
    static int Serial(string name) => name.Aggregate(17, (h, c) => h * 31 + c) & 0x7FFFFFFF;

    sealed record Page(byte Flags, long Granule, int Serial, byte[] Segments, byte[] Body, int Start, int Length);

    /// <summary>Keeps one turn of a three-turn stream: headers as they were, then the packets from the first one of the second turn to the first one that repeats it a loop later.</summary>
    static byte[] OneTurn(byte[] ogg, int loop, string name)
    {
        var pages = Pages(ogg);
        // Packets, and the page each one ends on.
        var packets = new List<byte[]>();
        var endsOn = new List<int>();
        var part = new List<byte>();
        for (int p = 0; p < pages.Count; p++)
        {
            int at = 0;
            foreach (var seg in pages[p].Segments)
            {
                part.AddRange(pages[p].Body.AsSpan(at, seg).ToArray());
                at += seg;
                if (seg < 255)
                {
                    packets.Add([.. part]);
                    endsOn.Add(p);
                    part.Clear();
                }
            }
        }
        if (packets.Count < 4 || packets[0].Length < 30 || packets[0][0] != 1) throw new InvalidDataException($"{name}: not a Vorbis stream");
        // The headers must fill their own pages, so the audio can be laid out anew after them.
        int headerPages = endsOn[2] + 1;
        if (endsOn[3] == endsOn[2]) throw new InvalidDataException($"{name}: audio shares a page with the headers");
        int shortBlock = 1 << (packets[0][28] & 0xF), longBlock = 1 << (packets[0][28] >> 4);

        // Where each audio packet's output ends: it finishes the overlap of the previous block and its own
        // first half. libvorbis writes two modes, short then long; the pages' positions check that reading.
        var end = new long[packets.Count];
        int prevBlock = 0;
        for (int k = 3; k < packets.Count; k++)
        {
            var pk = packets[k];
            if (pk.Length == 0 || (pk[0] & 1) != 0) throw new InvalidDataException($"{name}: packet {k} is no audio packet");
            int block = ((pk[0] >> 1) & 1) == 1 ? longBlock : shortBlock;
            end[k] = k == 3 ? 0 : end[k - 1] + (prevBlock + block) / 4;
            prevBlock = block;
        }
        for (int k = 3; k < packets.Count - 1; k++)
            if (endsOn[k + 1] != endsOn[k] && pages[endsOn[k]].Granule != end[k])
                throw new InvalidDataException($"{name}: page {endsOn[k]} ends at {pages[endsOn[k]].Granule}, the packets make it {end[k]}");

        // From the first packet of the second turn, the first one a whole loop later that starts the same run of packets.
        int from = Enumerable.Range(3, packets.Count - 3).First(k => end[k] >= loop);
        int to = -1;
        for (int k = from + 1; k < packets.Count - 8 && to < 0; k++)
            if (end[k] - end[from] == loop && Enumerable.Range(0, 8).All(d => packets[k + d].AsSpan().SequenceEqual(packets[from + d])))
                to = k;
        if (to < 0) throw new InvalidDataException($"{name}: the encoder did not repeat itself a loop later; is the loop a whole number of {Music.LoopStep}-sample steps?");

        // Headers as they came, then packets from..to: the first only primes the decoder, the last one's
        // first half ends the turn, and the decoder restarting on the first one carries on from there.
        var output = new MemoryStream();
        for (int p = 0; p < headerPages; p++) output.Write(ogg, pages[p].Start, pages[p].Length);
        int serial = pages[0].Serial, sequence = headerPages;
        var body = new MemoryStream();
        var segments = new List<byte>();
        void Flush(long granule, bool last)
        {
            WritePage(output, last ? (byte)4 : (byte)0, granule, serial, sequence++, [.. segments], body.ToArray());
            body.SetLength(0);
            segments.Clear();
        }
        for (int k = from; k <= to; k++)
        {
            var pk = packets[k];
            int segs = pk.Length / 255 + 1;
            if (segs > 255) throw new InvalidDataException($"{name}: packet {k} is too large for one page");
            if (segments.Count > 0 && (segments.Count + segs > 255 || body.Length + pk.Length > 4096)) Flush(end[k - 1] - end[from], false);
            for (int s = 0; s < segs - 1; s++) segments.Add(255);
            segments.Add((byte)(pk.Length % 255));
            body.Write(pk);
        }
        Flush(loop, true);
        return output.ToArray();
    }

    static List<Page> Pages(byte[] ogg)
    {
        var pages = new List<Page>();
        for (int at = 0; at < ogg.Length;)
        {
            if (at + 27 > ogg.Length || !ogg.AsSpan(at, 4).SequenceEqual("OggS"u8)) throw new InvalidDataException($"no Ogg page at byte {at}");
            int count = ogg[at + 26];
            var segments = ogg.AsSpan(at + 27, count).ToArray();
            int size = segments.Sum(s => s);
            int start = at + 27 + count;
            pages.Add(new Page(ogg[at + 5], BinaryPrimitives.ReadInt64LittleEndian(ogg.AsSpan(at + 6)), BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(at + 14)),
                segments, ogg.AsSpan(start, size).ToArray(), at, 27 + count + size));
            at = start + size;
        }
        return pages;
    }

    static void WritePage(Stream to, byte flags, long granule, int serial, int sequence, byte[] segments, byte[] body)
    {
        var page = new byte[27 + segments.Length + body.Length];
        "OggS"u8.CopyTo(page);
        page[5] = flags;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(14), serial);
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = (byte)segments.Length;
        segments.CopyTo(page, 27);
        body.CopyTo(page, 27 + segments.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), Crc(page));
        to.Write(page);
    }

    static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(i =>
    {
        uint r = (uint)i << 24;
        for (int b = 0; b < 8; b++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
        return r;
    }).ToArray();

    // Ogg's CRC-32: polynomial 0x04C11DB7, not reflected, starting from 0, over the page with its CRC field zero.
    static uint Crc(byte[] page)
    {
        uint crc = 0;
        foreach (var b in page) crc = (crc << 8) ^ CrcTable[((crc >> 24) ^ b) & 0xFF];
        return crc;
    }

    static bool checkedEncoder;

    static void EnsureEncoder()
    {
        if (checkedEncoder) return;
        checkedEncoder = true;
        if (Found("oggenc")) return;
        Console.WriteLine("oggenc not found: installing vorbis-tools with apt-get");
        string sudo = Environment.UserName == "root" || !Found("sudo") ? "" : "sudo ";
        Run("sh", $"-c \"{sudo}apt-get install -y -q vorbis-tools >/dev/null 2>&1 || ({sudo}apt-get update -q >/dev/null 2>&1 && {sudo}apt-get install -y -q vorbis-tools >/dev/null 2>&1)\"");
        if (!Found("oggenc")) throw new InvalidOperationException("oggenc is missing and vorbis-tools could not be installed (Debian/Ubuntu: apt-get install vorbis-tools)");
    }

    static bool Found(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, tool)));

    static void Run(string file, string args)
    {
        using var p = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true, UseShellExecute = false })
            ?? throw new InvalidOperationException($"cannot start {file}");
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {args} failed ({p.ExitCode}): {err}");
    }
}
