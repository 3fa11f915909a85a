using System.Runtime.InteropServices;

namespace CoinLine.Desktop.Audio;

/// <summary>
/// Stops the ALSA library printing its own errors on the terminal. Without a sound card it writes dozens of
/// lines while the audio device is being looked for; the game already says in one line that it runs silent.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private const string Library = "libasound.so.2";

    /// <summary>Replaces ALSA's error handler with one that drops the message; must run before the audio device opens. Does nothing where there is no ALSA.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var handle))
        {
            return;
        }

        // The library stays loaded: the audio backend opens the same one, and the handler is process-wide.
        if (NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var export))
        {
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
            setHandler(&Ignore);
        }
    }

    // The C handler is variadic; the arguments after the format are never read, so this fixed signature is safe to call.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
