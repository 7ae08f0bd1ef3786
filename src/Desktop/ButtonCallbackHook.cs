using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop;

/// <summary>
/// Hears the left mouse button from the window system's own callback, one call per press or release, so a
/// click whose press and release arrive in the same batch of events (xdotool, some touchpads) keeps both.
/// raylib keeps only the button's state per poll and does not export its window library, but the Linux
/// build of the library carries its symbol table: the callback setter is found there and checked against
/// an exported function before it is used. Elsewhere, or when anything does not match, <see cref="Installed"/>
/// stays false and the frame loop's fast polling is all there is.
/// </summary>
static unsafe class ButtonCallbackHook
{
    const int LeftButton = 0, Press = 1, Release = 0;

    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;
    static readonly Queue<PointerEdge> heard = new();

    public static bool Installed { get; private set; }

    /// <summary>Edges heard since the last call, in order; each at the pointer's point when it happened.</summary>
    public static bool TryTake(out PointerEdge edge) => heard.TryDequeue(out edge);

    /// <summary>Call once, on the main thread, after the window is open.</summary>
    public static void TryInstall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (!FindLibrary(out string path, out nint loadBase)) { Log.Line("Button callback: raylib library not found in the process; polling the button"); return; }
            var symbols = ElfSymbols.Read(path, "GetWindowHandle", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols.Count < 3) { Log.Line("Button callback: symbols not found in raylib; polling the button"); return; }
            var lib = NativeLibrary.Load(path);
            // The exported function must sit where the symbol table says, or the table is not this library's.
            if (NativeLibrary.GetExport(lib, "GetWindowHandle") != loadBase + (nint)symbols["GetWindowHandle"])
            {
                Log.Line("Button callback: raylib's symbol table does not match the loaded library; polling the button");
                return;
            }
            var getContext = (delegate* unmanaged[Cdecl]<IntPtr>)(loadBase + (nint)symbols["glfwGetCurrentContext"]);
            var setButton = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadBase + (nint)symbols["glfwSetMouseButtonCallback"]);
            var window = getContext();
            if (window == IntPtr.Zero) { Log.Line("Button callback: no current window; polling the button"); return; }
            delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> ours = &OnButton;
            previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setButton(window, (IntPtr)ours);
            Installed = true;
        }
        catch (Exception e)
        {
            Log.Line($"Button callback unavailable ({e.GetType().Name}: {e.Message}); polling the button");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // raylib's own callback first, so its state matches; the pointer position is already the event's.
        if (previous != null) previous(window, button, action, mods);
        if (button == LeftButton && (action == Press || action == Release))
            heard.Enqueue(new PointerEdge(action == Press, Raylib.GetMousePosition()));
    }

    /// <summary>Path and load address of the raylib library mapped into this process.</summary>
    static bool FindLibrary(out string path, out nint loadBase)
    {
        path = "";
        loadBase = 0;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // address perms offset dev inode path
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || !Path.GetFileName(parts[5]).StartsWith("libraylib", StringComparison.Ordinal)) continue;
            if (Convert.ToInt64(parts[2], 16) != 0) continue;
            path = parts[5].Trim();
            loadBase = (nint)Convert.ToInt64(parts[0].Split('-')[0], 16);
            return true;
        }
        return false;
    }
}

/// <summary>Reads chosen symbols' values from an ELF64 file's symbol table.</summary>
static class ElfSymbols
{
    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        var data = File.ReadAllBytes(path);
        if (data.Length < 64 || data[0] != 0x7f || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F' || data[4] != 2) return found;
        var span = data.AsSpan();
        ulong shoff = BitConverter.ToUInt64(span[0x28..]);
        int shentsize = BitConverter.ToUInt16(span[0x3A..]);
        int shnum = BitConverter.ToUInt16(span[0x3C..]);
        var wanted = new HashSet<string>(names);
        for (int i = 0; i < shnum; i++)
        {
            var sh = span.Slice((int)shoff + i * shentsize, shentsize);
            if (BitConverter.ToUInt32(sh[4..]) != 2) continue; // SHT_SYMTAB
            long symOff = (long)BitConverter.ToUInt64(sh[0x18..]);
            long symSize = (long)BitConverter.ToUInt64(sh[0x20..]);
            int link = (int)BitConverter.ToUInt32(sh[0x28..]);
            var strSh = span.Slice((int)shoff + link * shentsize, shentsize);
            long strOff = (long)BitConverter.ToUInt64(strSh[0x18..]);
            for (long s = symOff; s + 24 <= symOff + symSize; s += 24)
            {
                var sym = span.Slice((int)s, 24);
                int nameAt = (int)(strOff + BitConverter.ToUInt32(sym));
                int end = span[nameAt..].IndexOf((byte)0);
                if (end <= 0) continue;
                var name = System.Text.Encoding.ASCII.GetString(span.Slice(nameAt, end));
                if (wanted.Contains(name) && (sym[4] & 0xf) == 2) found[name] = BitConverter.ToUInt64(sym[8..]); // STT_FUNC
            }
        }
        return found;
    }
}
