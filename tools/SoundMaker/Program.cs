using SoundMaker;

// Synthesises the game's music loops and sound effects into assets/Audio (mono 16-bit WAV).
//   dotnet run --project tools/SoundMaker -c Release [-- --out DIR]
string outDir = Path.Combine(FindRepoRoot(), "assets", "Audio");
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--out") outDir = args[++i];
Directory.CreateDirectory(outDir);

int[] cMajor = [0, 2, 4, 7, 9], fMajor = [5, 7, 9, 0, 2], dMajor = [2, 4, 6, 9, 11];
Track[] tracks =
[
    new("music_menu", 72, ["C", "Am", "F", "G", "C", "Am", "Fmaj7", "Gsus"], cMajor, Feel.Menu, 1),
    new("main_0", 84, ["Am", "F", "C", "G", "Am", "F", "C", "G", "F", "G", "Am", "E"], cMajor, Feel.Marimba, 2),
    new("main_1", 75, ["Fmaj7", "Dm7", "Bbmaj7", "C", "Fmaj7", "Dm7", "Bbmaj7", "Csus"], fMajor, Feel.Keys, 3),
    new("main_2", 90, ["D", "A", "Bm", "G", "D", "A", "G", "A", "Bm", "G", "D", "A"], dMajor, Feel.Bright, 4),
];

long total = 0;
foreach (var t in tracks) Write(t.Name, Music.Render(t), Music.Rate);
Write("win", Effects.Win(), Effects.Rate);
Write("match", Effects.Match(), Effects.Rate);
Write("AllCoin", Effects.AllCoin(), Effects.Rate);
Write("SackCoin", Effects.SackCoin(), Effects.Rate);
Write("button", Effects.Button(), Effects.Rate);
Write("extra", Effects.Extra(), Effects.Rate);
Write("repeat", Effects.Repeat(), Effects.Rate);
Write("wrong", Effects.Wrong(), Effects.Rate);
Console.WriteLine($"total {total / 1024.0:F0} KB");

void Write(string name, float[] samples, int rate)
{
    var bytes = Wav.Encode(samples, rate);
    File.WriteAllBytes(Path.Combine(outDir, name + ".wav"), bytes);
    total += bytes.Length;
    Console.WriteLine($"{name,-12} {samples.Length / (double)rate,6:F2} s  {rate} Hz  {bytes.Length / 1024.0,7:F0} KB");
}

static string FindRepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "WordWheel.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
