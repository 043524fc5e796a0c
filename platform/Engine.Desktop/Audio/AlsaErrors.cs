using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvo.Engine.Desktop;

/// <summary>
/// The sound library's own error printing. Without a sound card ALSA writes some forty "ALSA lib ..." lines to
/// stderr while the audio device looks for one; the game says it once in its own words instead.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    /// <summary>Stops ALSA printing its errors (until <see cref="Restore"/>); nothing happens where ALSA is missing.</summary>
    public static void Silence() => Set((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);

    /// <summary>Back to ALSA's own printing.</summary>
    public static void Restore() => Set(0);

    private static void Set(nint handler)
    {
        try { SetHandler(handler); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // ALSA's handler takes a printf format and variable arguments; they are never read, so the fixed part suffices.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(nint handler);
}
