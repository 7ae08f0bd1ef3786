using System.Diagnostics;

namespace SoundMaker;

/// <summary>
/// Compresses WAV to Ogg Vorbis with Debian's oggenc (package vorbis-tools), installing it with apt-get
/// when it is missing. A fixed stream serial keeps the output the same bytes on every run.
/// </summary>
static class Ogg
{
    /// <summary>Vorbis quality, -1 to 10; 0 gives about 40 kbit/s on these soft synths, plenty for them.</summary>
    public const int Quality = 0;

    public static byte[] Encode(byte[] wav, string name)
    {
        EnsureEncoder();
        var dir = Path.Combine(Path.GetTempPath(), "soundmaker-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        string input = Path.Combine(dir, name + ".wav"), output = Path.Combine(dir, name + ".ogg");
        File.WriteAllBytes(input, wav);
        // The serial comes from the name, so each file is stable and no two share one.
        int serial = name.Aggregate(17, (h, c) => h * 31 + c) & 0x7FFFFFFF;
        Run("oggenc", $"-Q -q {Quality} --serial {serial} -o \"{output}\" \"{input}\"");
        var bytes = File.ReadAllBytes(output);
        Directory.Delete(dir, recursive: true);
        return bytes;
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
