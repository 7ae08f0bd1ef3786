using SoundMaker;

// Synthesises the game's music (44.1 kHz stereo, Ogg Vorbis) and sound effects (mono 16-bit WAV) into assets/Audio.
//   dotnet run --project tools/SoundMaker -c Release [-- --out DIR] [--wav]   (--wav also keeps the music's WAV, to listen to)
string outDir = Path.Combine(FindRepoRoot(), "assets", "Audio");
bool keepWav = args.Contains("--wav");
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--out") outDir = args[++i];
Directory.CreateDirectory(outDir);

int[] cMajor = [0, 2, 4, 7, 9], fMajor = [5, 7, 9, 0, 2], dMajor = [2, 4, 6, 9, 11], aMinor = [9, 0, 2, 4, 7], bbMajor = [10, 0, 2, 5, 7], dDorian = [2, 4, 5, 9, 0, 11];
Layers intro = Layers.Pad | Layers.Accompany, quiet = Layers.Pad | Layers.Counter, full = Layers.All, noCounter = Layers.All & ~Layers.Counter;

// Each track: an intro, a first and a second theme, a quiet turn, both themes again, and an outro that
// leads back into the intro. The menu's and each theme family's (main_N, N the family's index) track.
Track[] tracks =
[
    new("music_menu", 72, Form(["C", "Am", "F", "G"], ["Fmaj7", "G", "Em", "Am", "Dm", "G", "Csus", "C"], ["F", "C", "G", "Am"]), cMajor, Feel.Menu, 1),
    // Garden: a marimba morning.
    new("main_0", 84, Form(["C", "G", "Am", "F"], ["F", "G", "Em", "Am", "F", "G", "C", "C"], ["Am", "F", "C", "G"]), cMajor, Feel.Marimba, 2),
    // Sea: an electric piano rolling like the tide.
    new("main_1", 75, Form(["Fmaj7", "Dm7", "Bbmaj7", "C"], ["Bbmaj7", "C", "Am7", "Dm7", "Bbmaj7", "C", "Fmaj7", "Csus"], ["Dm7", "Bbmaj7", "Fmaj7", "C"]), fMajor, Feel.Keys, 3),
    // Mountain: bright plucked strings, a walking pace.
    new("main_2", 90, Form(["D", "A", "Bm", "G"], ["G", "A", "F#m", "Bm", "G", "A", "D", "D"], ["Bm", "G", "D", "A"]), dMajor, Feel.Bright, 4),
    // City: jazzy keys over a walking bass.
    new("main_3", 96, Form(["Bbmaj7", "Gm7", "Cm7", "F7"], ["Ebmaj7", "F7", "Dm7", "Gm7", "Cm7", "F7", "Bbmaj7", "Bbmaj7"], ["Gm7", "Ebmaj7", "Cm7", "F7"]), bbMajor, Feel.Jazz, 5),
    // Desert: a fingerpicked guitar in a modal minor.
    new("main_4", 80, Form(["Dm", "C", "Dm", "Am"], ["F", "C", "G", "Dm", "F", "C", "Am", "Am"], ["Dm", "G", "Dm", "C"]), dDorian, Feel.Guitar, 6),
    // Northern sky: slow chimes over a wide pad.
    new("main_5", 70, Form(["Am", "F", "C", "G"], ["Dm", "Am", "F", "E", "Dm", "Am", "F", "G"], ["F", "G", "Am", "Am"]), aMinor, Feel.Chimes, 7),
];

long total = 0;
foreach (var t in tracks)
{
    var music = Music.Render(t);
    var wav = Wav.Encode(music, Music.Rate);
    if (keepWav) File.WriteAllBytes(Path.Combine(outDir, t.Name + ".wav"), wav);
    else if (File.Exists(Path.Combine(outDir, t.Name + ".wav"))) File.Delete(Path.Combine(outDir, t.Name + ".wav"));
    var ogg = Ogg.EncodeLoop(music, t.Name);
    File.WriteAllBytes(Path.Combine(outDir, t.Name + ".ogg"), ogg);
    total += ogg.Length;
    Console.WriteLine($"{t.Name,-12} {music.Length / (double)Music.Rate,6:F2} s  {Music.Rate} Hz stereo  {ogg.Length / 1024.0,7:F0} KB ogg ({wav.Length / 1024.0:F0} KB as WAV)");
}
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

// intro (4 bars), first theme (8), second theme (8), first again (8), quiet turn (4), second (8), first (8), outro (4).
Section[] Form(string[] a, string[] b, string[] turn) =>
[
    new(a, intro),
    new([.. a, .. a], noCounter),
    new(b, full),
    new([.. a, .. a], full),
    new(turn, quiet),
    new(b, full),
    new([.. a, .. a], noCounter),
    new(turn, Layers.Pad | Layers.Bass | Layers.Accompany),
];

static string FindRepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "WordWheel.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
