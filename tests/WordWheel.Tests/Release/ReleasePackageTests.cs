/*
 * Examines the finished release packages in dist/ for each platform, and starts the Linux one as a
 * new player would. PackageFact decides for each test whether a usable package exists and skips it
 * otherwise. The Windows and macOS tests only read the zip: Open finds its top folder, Bytes pulls
 * out single files whose binary headers are checked, and ShippedFiles compares the packed assets
 * with the repository. The Linux test unpacks into a temporary folder, runs the game and then
 * reads its screenshot, save and log.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using WordWheel.Platform.Core;
using WordWheel.Tests.Desktop;

namespace WordWheel.Tests.Release;

/// <summary>Runs on a package of this version that tools/package.sh put in dist/ (tools/test.sh makes the Linux one first).</summary>
public sealed class PackageFactAttribute : FactAttribute
{
    /// <summary>
    /// Runs when the attribute is created, so the choice to skip is made before the test body and
    /// its temporary folder come into play.
    /// </summary>
    public PackageFactAttribute(string rid)
    {
        var package = ReleasePackageTests.PackagePath(rid);
        if (!File.Exists(package))
            Skip = $"No {Path.GetFileName(package)} in dist/: run bash tools/package.sh {rid}";
        // A package made before the assets last changed (a merge, a regenerated level) shows an old game, not a fault.
        else if (File.GetLastWriteTimeUtc(package) < NewestAsset())
            Skip = $"{Path.GetFileName(package)} is older than assets/: run bash tools/package.sh {rid}";
    }

    /// <summary>
    /// Takes the latest write time of any file below assets/. Max throws on an empty sequence, so
    /// the folder must hold at least one file.
    /// </summary>
    static DateTime NewestAsset() =>
        Directory.GetFiles(Path.Combine(Repo.Root, "assets"), "*", SearchOption.AllDirectories).Max(File.GetLastWriteTimeUtc);
}

/// <summary>The release packages, looked at and started as a player gets them.</summary>
public sealed class ReleasePackageTests : IDisposable
{
    const long MaxPackageBytes = 45L * 1024 * 1024;
    /// <summary>
    /// The prefix contains spaces, so every path below it does too. xUnit makes a new instance for
    /// each test, and so each has its own folder.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("ww release ").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The name must match what the package script writes: version, then rid, with .tar.gz for rids
    /// starting with "linux" and .zip for the rest.
    /// </summary>
    public static string PackagePath(string rid) =>
        Path.Combine(Repo.Root, "dist", $"WordWheel-{BuildInfo.Version}-{rid}" + (rid.StartsWith("linux") ? ".tar.gz" : ".zip"));

    [PackageFact("linux-x64")]
    public void The_linux_build_starts_from_a_path_with_spaces_with_no_dotnet_and_a_fresh_home()
    {
        var package = PackagePath("linux-x64");
        // The lower bound of 1 rejects an empty file, the upper one keeps the download within 45
        // MiB.
        Assert.InRange(new FileInfo(package).Length, 1, MaxPackageBytes);
        var unpacked = Path.Combine(dir, "Unpacked Games");
        Directory.CreateDirectory(unpacked);
        // With overwriteFiles off, an archive that holds the same file twice fails here. The
        // stream is closed before the files are looked at.
        using (var gz = new GZipStream(File.OpenRead(package), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gz, unpacked, overwriteFiles: false);
        var game = Path.Combine(unpacked, $"WordWheel-{BuildInfo.Version}-linux-x64");
        // The exact list is compared, so a stray file fails as surely as a missing one. Ordinal
        // order puts capitals before small letters, the same on every machine. Folders are not in
        // this list, hence the separate check for assets.
        var names = Directory.GetFiles(game).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["WordWheel", "WordWheel.desktop", "WordWheel.png", "libe_sqlite3.so", "libraylib.so", "settings.json"], names);
        Assert.True(Directory.Exists(Path.Combine(game, "assets", "Config")));
        if (!OperatingSystem.IsLinux()) return; // unpacked elsewhere, it can only be looked at
        // The archive has to carry the execute permission, or a player could not start the game
        // after unpacking.
        Assert.True(File.GetUnixFileMode(Path.Combine(game, "WordWheel")).HasFlag(UnixFileMode.UserExecute));
        var entry = File.ReadAllLines(Path.Combine(game, "WordWheel.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Exec=WordWheel", entry);

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return; // the layout is all that can be checked
        var home = Path.Combine(dir, "a new home");
        var empty = Path.Combine(dir, "empty path");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(empty);
        var shot = Path.Combine(dir, "home screen.png");
        // The working directory is the empty home, so the game cannot find its assets through the
        // current folder. Redirecting output and replacing the environment both need
        // UseShellExecute off.
        var psi = new ProcessStartInfo(Path.Combine(game, "WordWheel"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = home,
        };
        // The game is to quit by itself after 90 frames and leave a picture of the screen.
        foreach (var a in new[] { "--frames", "90", "--screenshot", shot }) psi.ArgumentList.Add(a);
        // Nothing of the build machine: no .NET on the PATH or in DOTNET_* variables, a HOME never used before.
        psi.Environment.Clear();
        // The cleared environment also lost the display settings, without which no window can
        // open, so they are handed back.
        psi.Environment["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY");
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is { } xauth) psi.Environment["XAUTHORITY"] = xauth;
        // With every other variable cleared, the per-user data folder follows from HOME alone and
        // lands in .local/share below it.
        psi.Environment["HOME"] = home;
        psi.Environment["PATH"] = empty;
        using var p = Process.Start(psi)!;
        // Both streams are read while the game runs. If a pipe filled up unread, the game would
        // block on writing and never exit.
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        // A hanging game is ended together with its child processes, so that it does not outlive
        // the test.
        if (!p.WaitForExit(TimeSpan.FromMinutes(2))) { p.Kill(true); Assert.Fail("the unpacked game did not quit after its frames"); }
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {errors.Result}{output.Result}");

        var png = PngImage.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // A window that opened but drew nothing would have only a few distinct pixel values.
        Assert.True(png.Pixels.Distinct().Count() > 16, "the screenshot is (nearly) one flat colour");
        // The save and the log go to the per-user data folder; the shipped files were read from beside the executable.
        var data = Path.Combine(home, ".local", "share", "WordWheel");
        Assert.True(File.Exists(Path.Combine(data, "save.db")));
        var log = File.ReadAllLines(Path.Combine(data, "wordwheel.log"));
        // Log lines have text before the message, hence EndsWith. The full path shows that the
        // settings came from the unpacked folder and from nowhere else.
        Assert.Contains(log, l => l.EndsWith($"Settings read from {Path.Combine(game, "settings.json")}"));
        Assert.Contains(log, l => l.Contains($"WordWheel {BuildInfo.Version} starting"));
        Assert.Contains(log, l => l.Contains("First frame after"));
        Assert.DoesNotContain(log, l => l.Contains("Asset missing") || l.Contains("failed:") || l.Contains("stopped on an error"));
    }

    [PackageFact("win-x64")]
    public void The_windows_zip_holds_a_window_exe_with_its_icon_its_libraries_assets_and_settings()
    {
        using var zip = Open("win-x64", out var top);
        var exe = Bytes(zip, top + "WordWheel.exe");
        Assert.Equal("MZ", System.Text.Encoding.ASCII.GetString(exe, 0, 2));
        // A window program: no console window opens beside the game.
        int header = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(header + 24 + 68)));
        var resources = PeResourceTypes(exe);
        Assert.Contains(3, resources);   // icon images
        Assert.Contains(14, resources);  // the icon group Explorer shows
        foreach (var dll in new[] { "raylib.dll", "e_sqlite3.dll" })
            Assert.Equal("MZ", System.Text.Encoding.ASCII.GetString(Bytes(zip, top + dll), 0, 2));
        ShippedFiles(zip, top);
    }

    [PackageFact("osx-arm64")]
    public void The_apple_silicon_bundle_is_a_valid_app() => MacBundle("osx-arm64", 0x0100000C);

    [PackageFact("osx-x64")]
    public void The_intel_mac_bundle_is_a_valid_app() => MacBundle("osx-x64", 0x01000007);

    /// <summary>
    /// Checks one macOS bundle against the processor type its Mach-O files must name. The arm64 and
    /// x64 packages differ only in that number, so a library built for the wrong processor is
    /// caught.
    /// </summary>
    static void MacBundle(string rid, uint cpu)
    {
        using var zip = Open(rid, out var top);
        Assert.Equal("WordWheel.app/", top);
        var plist = PlistDict(Bytes(zip, "WordWheel.app/Contents/Info.plist"));
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal(BuildInfo.Version, plist["CFBundleShortVersionString"]);
        Assert.Equal("com.wordwheel.desktop", plist["CFBundleIdentifier"]);
        // The program's name comes from the plist, so this also proves that the file macOS is told
        // to start is in the package.
        var exeName = "WordWheel.app/Contents/MacOS/" + plist["CFBundleExecutable"];
        var exe = zip.GetEntry(exeName) ?? throw new Xunit.Sdk.XunitException("no " + exeName);
        // Zip keeps the Unix file mode in the upper 16 bits of the external attributes; the bit
        // tested is the owner's execute permission.
        Assert.True(((exe.ExternalAttributes >> 16) & 0b001_000_000) != 0, "the executable lost its executable bit");
        foreach (var file in new[] { exeName, "WordWheel.app/Contents/MacOS/libraylib.dylib", "WordWheel.app/Contents/MacOS/libe_sqlite3.dylib" })
        {
            var b = Bytes(zip, file);
            // The first four bytes mark a 64-bit Mach-O file for a single processor type, and the
            // next four name that type. A universal file starts with a different mark and would
            // fail.
            Assert.Equal((0xFEEDFACFu, cpu), (BinaryPrimitives.ReadUInt32LittleEndian(b), BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(4))));
        }
        // The name is used as it stands, so the plist has to give the icon with its extension.
        var icon = Bytes(zip, "WordWheel.app/Contents/Resources/" + plist["CFBundleIconFile"]);
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icon, 0, 4));
        // An icns file states its own total length in big-endian order, so a file cut short or
        // padded does not match.
        Assert.Equal(icon.Length, BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));
        ShippedFiles(zip, "WordWheel.app/Contents/Resources/");
    }

    /// <summary>
    /// Opens a package, checks what all zips share and returns the single top folder with its
    /// trailing slash. The caller owns the archive and has to dispose it.
    /// </summary>
    static ZipArchive Open(string rid, out string top)
    {
        var package = PackagePath(rid);
        Assert.InRange(new FileInfo(package).Length, 1, MaxPackageBytes);
        var zip = ZipFile.OpenRead(package);
        // "WordWheel.app/Contents/x" gives "WordWheel.app/". A file lying beside the folder has no
        // slash and gives an empty string, a second value that makes Single fail.
        var tops = zip.Entries.Select(e => e.FullName[..(e.FullName.IndexOf('/') + 1)]).Distinct().ToList();
        top = Assert.Single(tops);
        // The && binds before the ||: debug symbols are refused whatever their name, and libraries
        // only when they start with WordWheel, since the game's own code belongs inside the
        // executable.
        Assert.DoesNotContain(zip.Entries, e => e.Name.EndsWith(".pdb") || e.Name.EndsWith(".dll") && e.Name.StartsWith("WordWheel"));
        return zip;
    }

    /// <summary>
    /// Compares in both directions, so an asset left out and a file that is not in the repository
    /// both fail. The folder must end with a slash, because names are simply joined to it.
    /// </summary>
    static void ShippedFiles(ZipArchive zip, string folder)
    {
        Assert.NotNull(zip.GetEntry(folder + "settings.json"));
        Assert.NotNull(zip.GetEntry(folder + "assets/Sprites/app_icon.png"));
        var assets = Path.Combine(Repo.Root, "assets");
        // Zip names use forward slashes, so the backslashes of a Windows path are replaced before
        // comparing.
        var expected = Directory.GetFiles(assets, "*", SearchOption.AllDirectories)
            .Select(f => folder + "assets/" + Path.GetRelativePath(assets, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        // Entries that stand for folders have an empty Name and are left out, because the expected
        // list holds files only.
        var packed = zip.Entries.Where(e => e.FullName.StartsWith(folder + "assets/") && e.Name.Length > 0)
            .Select(e => e.FullName).Order(StringComparer.Ordinal).ToList();
        // Three names are enough for the message. Cutting the list does not weaken the check,
        // which only asks whether it is empty.
        var missing = expected.Except(packed).Take(3).ToList();
        var extra = packed.Except(expected).Take(3).ToList();
        Assert.True(missing.Count == 0 && extra.Count == 0,
            $"the package's assets differ from assets/ (missing {string.Join(", ", missing)}; extra {string.Join(", ", extra)}): "
            + "the package step leaves files out or adds some");
    }

    static byte[] Bytes(ZipArchive zip, string name)
    {
        // Names must match exactly, including case and slashes. A missing entry fails the test
        // with its name and not with a null reference.
        var entry = zip.GetEntry(name) ?? throw new Xunit.Sdk.XunitException("no " + name + " in the package");
        using var s = entry.Open();
        using var m = new MemoryStream();
        // The whole entry is copied into memory, because the header checks jump between offsets
        // and a compressed stream can only be read forwards.
        s.CopyTo(m);
        return m.ToArray();
    }

    /// <summary>The keys of an Info.plist's top dictionary with their string values ("true"/"false" for booleans).</summary>
    static Dictionary<string, string> PlistDict(byte[] xml)
    {
        var dict = XDocument.Load(new MemoryStream(xml)).Root!.Element("dict")!.Elements().ToList();
        var map = new Dictionary<string, string>();
        // Keys and values are siblings that take turns, so the list is walked in pairs. The
        // assertion below stops at the first pair that is out of step.
        for (int i = 0; i + 1 < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            // A boolean is an empty element named true or false, so its name is the value. Add
            // throws if a key occurs twice.
            map.Add(dict[i].Value, dict[i + 1].Name.LocalName is "true" or "false" ? dict[i + 1].Name.LocalName : dict[i + 1].Value);
        }
        return map;
    }

    /// <summary>The resource type ids at the top of a PE file's resource directory.</summary>
    static List<int> PeResourceTypes(byte[] pe)
    {
        // All later offsets start from this header: the section count is at +6, the optional
        // header's size at +20, and the optional header itself at +24.
        int header = BinaryPrimitives.ReadInt32LittleEndian(pe.AsSpan(0x3C));
        int sections = BinaryPrimitives.ReadUInt16LittleEndian(pe.AsSpan(header + 6));
        int optional = header + 24, optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(pe.AsSpan(header + 20));
        bool plus = BinaryPrimitives.ReadUInt16LittleEndian(pe.AsSpan(optional)) == 0x20B;
        // The data directories start at offset 112 in the 64-bit form and at 96 in the 32-bit one.
        // Each takes 8 bytes, and number 2 is the resource directory, given as an address in
        // memory and not in the file.
        int rva = BinaryPrimitives.ReadInt32LittleEndian(pe.AsSpan(optional + (plus ? 112 : 96) + 2 * 8));
        Assert.True(rva != 0, "the executable has no resources");
        // Section headers of 40 bytes each follow right after the optional header.
        for (int s = 0, table = optional + optionalSize; s < sections; s++, table += 40)
        {
            int va = BinaryPrimitives.ReadInt32LittleEndian(pe.AsSpan(table + 12));
            int size = BinaryPrimitives.ReadInt32LittleEndian(pe.AsSpan(table + 16));
            int raw = BinaryPrimitives.ReadInt32LittleEndian(pe.AsSpan(table + 20));
            // Only the section whose range holds the address can translate it into a file
            // position, so the others are passed over.
            if (rva < va || rva >= va + size) continue;
            // The distance into the section is the same in the file: address 0x5010 in a section
            // loaded at 0x5000 and stored at 0x3000 is found at 0x3010.
            int root = raw + rva - va;
            // The directory counts its named and its numbered entries separately, at +12 and +14.
            // The 8-byte entries begin at +16, each led by its id. Named entries have the top bit
            // set there and so read as negative numbers, which cannot be mistaken for a type id.
            int count = BinaryPrimitives.ReadUInt16LittleEndian(pe.AsSpan(root + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(pe.AsSpan(root + 14));
            return Enumerable.Range(0, count).Select(i => BinaryPrimitives.ReadInt32LittleEndian(pe.AsSpan(root + 16 + 8 * i))).ToList();
        }
        throw new Xunit.Sdk.XunitException("the resource directory is in no section");
    }
}
