using System.Runtime.InteropServices;
using platform.engine;
using platform.services;

namespace DomeShot.Desktop
{
    /// <summary>
    /// The clipboard of the window's SDL, which the framework already loads: no outside program and no file.
    /// Called on the main thread, where the window lives.
    /// </summary>
    public sealed class SdlClipboard : IClipboard
    {
        private static readonly string[] LibraryNames = { "SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib" };

        private delegate int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

        private readonly SetClipboardText setText;

        public SdlClipboard()
        {
            foreach (string name in LibraryNames)
            {
                if (!NativeLibrary.TryLoad(name, typeof(SdlClipboard).Assembly, null, out IntPtr library)) continue;
                if (!NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out IntPtr export)) continue;
                setText = Marshal.GetDelegateForFunctionPointer<SetClipboardText>(export);
                return;
            }
            EngineLog.Warning("No clipboard: the window's SDL library was not found.");
        }

        public bool SetText(string text)
        {
            if (setText == null) return false;
            if (setText(text ?? string.Empty) == 0) return true;
            EngineLog.Warning("The clipboard refused the text.");
            return false;
        }
    }
}
