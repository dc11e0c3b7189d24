using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Watches the window library's own messages while it opens the window. Where the desktop gives
/// no window or no OpenGL context (no connection to the display, a display without GLX, a driver
/// that refuses the version the library asks for, an OpenGL loader left without the functions),
/// the library goes on and calls through pointers it never got, killing the process with no word. The messages come just
/// before that happens: the run is then ended with an error line saying why and exit code 1.
/// Its warnings and errors go to the game's log, those while opening and every error after.
/// </summary>
internal static unsafe class WindowOpening
{
    /// <summary>The exit code of a run whose window could not open, as for a run without a display.</summary>
    public const int ExitNoWindow = 1;

    // The window library's codes for a window or context the desktop cannot give (no such API,
    // no such version, no such pixel format, no connection to the display at all: an X server
    // busy with many programs starting at once can turn one away).
    private static readonly int[] WindowRefusedCodes = [65542, 65543, 65545, 65550];

    // What the library calls before and as it sets up its drawing, and what a window is drawn with.
    private static readonly string[] NeededFunctions =
    [
        "glGetString", "glGetIntegerv", "glBindTexture", "glGenTextures", "glPixelStorei", "glTexImage2D",
        "glTexParameteri", "glCreateShader", "glShaderSource", "glCompileShader", "glCreateProgram",
        "glLinkProgram", "glGenVertexArrays", "glGenBuffers", "glBufferData", "glDrawElements",
    ];

    private static EngineLog? log;
    private static volatile bool opening;

    /// <summary>Opens the window with its messages watched; the library's own level (Error) is back after.</summary>
    public static void Open(EngineLog engineLog, int width, int height, string title)
    {
        log = engineLog;
        RL.SetTraceLogCallback(&OnMessage);
        opening = true;
        // The loader's word on the OpenGL functions is an information line.
        RL.SetTraceLogLevel(TraceLogLevel.Info);
        try { RL.InitWindow(width, height, title); }
        finally
        {
            opening = false;
            // Raylib's own warnings (glyphs taller than the baked size, no audio device) are noise after.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
        }
    }

    /// <summary>The named OpenGL functions the window library's loader left without an address.</summary>
    private static List<string> MissingFunctions(IEnumerable<string> names, Func<string, nint?> pointerOf) =>
        names.Where(name => pointerOf(name) is not { } address || address == 0).ToList();

    /// <summary>The window library's code of a message of its error callback, when it is one.</summary>
    private static int? WindowLibraryErrorCode(string text)
    {
        const string prefix = "GLFW: Error: ";
        if (!text.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var digits = text.AsSpan(prefix.Length);
        var end = digits.IndexOf(' ');
        return int.TryParse(end < 0 ? digits : digits[..end], out var code) ? code : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // Raylib also writes from the threads that read pictures and fonts; nothing here keeps state.
        try
        {
            if (level < (int)TraceLogLevel.Warning && !(opening && StartsWith(format, "GLAD:"))) return;
            var text = Logging.GetLogMessage((nint)format, (nint)args);
            if (opening && (WindowLibraryErrorCode(text) is { } code && WindowRefusedCodes.Contains(code) || text.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)))
                Refuse($"The window could not be opened here ({text}).");
            if (level >= (int)TraceLogLevel.Warning) log?.Warning($"Window library: {text}");
            if (opening && StartsWith(format, "GLAD:") && MissingFunctions(NeededFunctions, LoadedAddress) is { Count: > 0 } missing)
                Refuse($"The graphics driver gave the window no OpenGL functions {string.Join(", ", missing)}.");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A message that cannot be read is not worth the run.
        }
    }

    private static void Refuse(string why)
    {
        log?.Error($"{why} The game needs OpenGL 3.3 to draw; it stops here.");
        Environment.Exit(ExitNoWindow);
    }

    private static bool StartsWith(sbyte* text, string prefix)
    {
        for (var i = 0; i < prefix.Length; i++)
            if (text[i] != prefix[i]) return false;
        return true;
    }

    private static nint? libraryHandle;

    // The loader keeps each function's address in an exported variable named after it.
    private static nint? LoadedAddress(string function)
    {
        libraryHandle ??= NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var handle) ? handle : 0;
        if (libraryHandle == 0 || !NativeLibrary.TryGetExport(libraryHandle.Value, "glad_" + function, out var variable)) return null;
        return *(nint*)variable;
    }
}
