using System.Runtime.InteropServices;
using Raylib_cs;

namespace WordWheel.Desktop.Audio;

/// <summary>
/// Opens raylib's sound device without the sound libraries' own chatter on the console: with no device
/// ALSA prints some forty lines and raylib a warning, while the game itself logs one line. ALSA's
/// messages go to a handler that drops them (the library is the one the sound backend loads, so the
/// handler is its); raylib's warning is held back by raising its log level while the device opens.
/// </summary>
static unsafe class QuietAudioOpen
{
    static bool alsaQuieted;

    public static void InitAudioDevice()
    {
        QuietAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try { Raylib.InitAudioDevice(); }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
    }

    static void QuietAlsa()
    {
        if (alsaQuieted || !OperatingSystem.IsLinux()) return;
        alsaQuieted = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
        delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> drop = &DropAlsaMessage;
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)set)((IntPtr)drop);
    }

    // ALSA's handler is (file, line, function, error, format, ...); the extra arguments are left alone.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void DropAlsaMessage(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
