using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Tavrell.Desktop;

/// <summary>
/// The Linux sound library writes every failed probe for a card to the terminal, and a machine without a sound card fails them
/// all. Its complaints go to the log at debug level instead, before the audio device is looked for.
/// </summary>
static unsafe class QuietAlsa
{
    static ILogger? log;

    public static void Install(ILogger logger)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            return;
        log = logger;
        // The library stays loaded, so that the handler is the one that the audio device's probing meets.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Complain);
    }

    // The real handler takes the message's arguments after the format; they are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Complain(byte* file, int line, byte* function, int error, byte* format) =>
        log?.LogDebug("Sound library: {Function} ({File}:{Line}) {Format}, error {Error}", Marshal.PtrToStringUTF8((nint)function),
            Marshal.PtrToStringUTF8((nint)file), line, Marshal.PtrToStringUTF8((nint)format), error);
}
