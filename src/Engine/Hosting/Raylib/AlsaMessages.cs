using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// The ALSA library prints its errors straight to stderr, a page of them when no device answers;
/// they are counted instead, and the game's log says how many there were.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool installed;
    private static int count;

    /// <summary>ALSA errors since the handler was installed.</summary>
    public static int Count => Volatile.Read(ref count);

    public static void Silence()
    {
        if (installed || !OperatingSystem.IsLinux()) return;
        installed = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler;
        set(&Counted);
    }

    // The library's handler is variadic; the arguments after the format are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Counted(byte* file, int line, byte* function, int error, byte* format) => Interlocked.Increment(ref count);
}
