using ArtMaker;

// Draws every sprite of the game into assets/Sprites (PNG, plus NAME.border for nine-slices).
// The game icon's .ico and .icns for the release packages go to src/Desktop/Packaging.
//   dotnet run --project tools/ArtMaker -c Release [-- --out DIR] [--icons DIR] [--contact FILE.png [--cell PX]] [--only a,b]
string outDir = Path.Combine(FindRepoRoot(), "assets", "Sprites");
string iconDir = Path.Combine(FindRepoRoot(), "src", "Desktop", "Packaging");
string? contact = null, only = null;
int cell = 200;
for (int i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--out") outDir = args[++i];
    else if (args[i] == "--icons") iconDir = args[++i];
    else if (args[i] == "--contact") contact = args[++i];
    else if (args[i] == "--cell") cell = int.Parse(args[++i]);
    else if (args[i] == "--only") only = args[++i];
}

var sprites = Catalog.All().Where(d => only == null || only.Split(',').Contains(d.Name)).ToList();
Directory.CreateDirectory(outDir);
var rendered = new List<(SpriteDef Def, Canvas Canvas)>();
long total = 0;
foreach (var def in sprites)
{
    var canvas = def.Render();
    var png = Png.Encode(canvas.Width, canvas.Height, canvas.ToRgba8());
    File.WriteAllBytes(Path.Combine(outDir, def.Name + ".png"), png);
    var border = Path.Combine(outDir, def.Name + ".border");
    if (def.Border is { } b) File.WriteAllText(border, string.Join(' ', b) + "\n");
    else if (File.Exists(border)) File.Delete(border);
    total += png.Length;
    rendered.Add((def, canvas));
    Console.WriteLine($"{def.Name,-20} {def.Width}x{def.Height}{(def.Border is { } bb ? "  border " + string.Join(' ', bb) : "")}  {png.Length / 1024.0:F1} KB");
}
Console.WriteLine($"{sprites.Count} sprites, {total / 1024.0:F0} KB");
if (contact != null) ContactSheet.Write(contact, rendered, cell);
if (sprites.Any(d => d.Name == AppIcon.SpriteName)) AppIcon.WritePackageIcons(iconDir);

static string FindRepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "WordWheel.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
