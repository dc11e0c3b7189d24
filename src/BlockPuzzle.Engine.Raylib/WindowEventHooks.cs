using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// The window's mouse-button and key events one by one, as the window library reports them.
/// Raylib keeps only each button's and key's last state per poll of the window, so a press and a
/// release that arrive in one poll (a quick click, a touchpad tap, a scripted click or key) leave
/// no trace in its states. The window library's own callbacks see every event: they are set here in
/// front of Raylib's, which still run after each event. Raylib does not export the window library,
/// so its two setters are found in the library's symbol table; where that cannot be done (another
/// platform, a library without its symbol table) nothing is hooked and the host reads the states of
/// each poll as before.
/// </summary>
internal static unsafe class WindowEventHooks
{
    private const int GlfwRelease = 0;

    private static nint window;
    private static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>> setMouseButtonCallback;
    private static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>> setKeyCallback;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;
    private static Action<int, bool>? onMouseButton;
    private static Action<int, bool>? onKey;

    /// <summary>True while the callbacks are set.</summary>
    public static bool Installed => window != 0;

    /// <summary>
    /// Sets the callbacks on the open window: each mouse button (0 is the left) and each key (Raylib's
    /// key numbers) with whether it went down, in the order they came, before Raylib takes its state.
    /// Returns why nothing was hooked, or null when the callbacks are set.
    /// </summary>
    public static string? Install(Action<int, bool> mouseButton, Action<int, bool> key)
    {
        if (Installed) return null;
        if (!OperatingSystem.IsLinux()) return "the window library's callbacks are reached on Linux only";
        try
        {
            if (WindowLibrary.Find() is not { } library) return "Raylib's library or its symbol table was not found";
            var current = (delegate* unmanaged[Cdecl]<nint>)library.GetCurrentContext;
            var handle = current();
            if (handle == 0) return "the window has no current context";
            setMouseButtonCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)library.SetMouseButtonCallback;
            setKeyCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)library.SetKeyCallback;
            onMouseButton = mouseButton;
            onKey = key;
            window = handle;
            raylibMouseButton = setMouseButtonCallback(handle, &MouseButtonCallback);
            raylibKey = setKeyCallback(handle, &KeyCallback);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or DllNotFoundException or EntryPointNotFoundException)
        {
            return e.Message;
        }
    }

    /// <summary>Gives Raylib back its own callbacks; call before the window closes.</summary>
    public static void Uninstall()
    {
        if (!Installed) return;
        setMouseButtonCallback(window, raylibMouseButton);
        setKeyCallback(window, raylibKey);
        window = 0;
        onMouseButton = null;
        onKey = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void MouseButtonCallback(nint handle, int button, int action, int mods)
    {
        Report(onMouseButton, button, action);
        if (raylibMouseButton is not null) raylibMouseButton(handle, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void KeyCallback(nint handle, int key, int scancode, int action, int mods)
    {
        Report(onKey, key, action);
        if (raylibKey is not null) raylibKey(handle, key, scancode, action, mods);
    }

    // An exception must not cross back into native code: the event is dropped and the poll's state still counts.
    private static void Report(Action<int, bool>? handler, int which, int action)
    {
        try
        {
            handler?.Invoke(which, action != GlfwRelease);
        }
        catch (Exception)
        {
            // The host reads the state after the poll, so the event is only as lost as it was before.
        }
    }

    /// <summary>The addresses of the window library's functions inside the loaded Raylib library.</summary>
    private sealed record WindowLibrary(nint GetCurrentContext, nint SetMouseButtonCallback, nint SetKeyCallback)
    {
        private const string Anchor = "InitWindow";
        private static readonly string[] Wanted = [Anchor, "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback"];

        public static WindowLibrary? Find()
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var raylib)) return null;
            var anchor = NativeLibrary.GetExport(raylib, Anchor);
            if (MappedFileHolding(anchor) is not { } path) return null;
            var symbols = ElfFunctions.Read(path, Wanted);
            if (Wanted.Any(name => !symbols.ContainsKey(name))) return null;
            // The library's load address is where its exported anchor lies less the anchor's own offset.
            var load = anchor - (nint)symbols[Anchor];
            nint At(string name)
            {
                var address = load + (nint)symbols[name];
                // Every address must fall in the same file's code, or the table belongs to another build.
                if (MappedFileHolding(address) != path) throw new InvalidDataException($"{name} lies outside {path}'s code");
                return address;
            }
            return new WindowLibrary(At("glfwGetCurrentContext"), At("glfwSetMouseButtonCallback"), At("glfwSetKeyCallback"));
        }

        /// <summary>The file whose executable mapping in this process holds the address.</summary>
        private static string? MappedFileHolding(nint address)
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // start-end perms offset device inode path
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < 6 || parts[1].Length < 3 || parts[1][2] != 'x') continue;
                var range = parts[0].Split('-');
                if (range.Length != 2) continue;
                var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var at = (ulong)address;
                if (at >= start && at < end) return parts[5].Trim();
            }
            return null;
        }
    }
}

/// <summary>Function symbols of a 64-bit little-endian ELF file, from its full symbol table.</summary>
internal static class ElfFunctions
{
    private const uint SymbolTable = 2;
    private const int FunctionType = 2;

    /// <summary>The offsets of the named functions the file's symbol table lists; names it lacks are left out.</summary>
    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
    {
        var bytes = File.ReadAllBytes(path);
        var found = new Dictionary<string, ulong>();
        if (bytes.Length < 64 || bytes[0] != 0x7F || bytes[1] != (byte)'E' || bytes[2] != (byte)'L' || bytes[3] != (byte)'F' || bytes[4] != 2 || bytes[5] != 1)
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file");
        var file = bytes.AsSpan();
        var sectionsAt = (long)U64(file, 0x28);
        var sectionSize = U16(file, 0x3A);
        var sectionCount = U16(file, 0x3C);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Slice(file, sectionsAt + (long)i * sectionSize, 64);
            if (U32(header, 4) != SymbolTable) continue;
            var table = Slice(file, (long)U64(header, 0x18), (long)U64(header, 0x20));
            var entrySize = (long)U64(header, 0x38);
            var stringsHeader = Slice(file, sectionsAt + (long)U32(header, 0x28) * sectionSize, 64);
            var strings = Slice(file, (long)U64(stringsHeader, 0x18), (long)U64(stringsHeader, 0x20));
            if (entrySize < 24) throw new InvalidDataException($"{path} has a symbol table of {entrySize}-byte entries");
            for (long at = 0; at + entrySize <= table.Length; at += entrySize)
            {
                var symbol = table.Slice((int)at, 24);
                if ((symbol[4] & 0xF) != FunctionType) continue;
                var value = U64(symbol, 8);
                if (value == 0) continue;
                var name = NameAt(strings, U32(symbol, 0));
                if (names.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    private static string NameAt(ReadOnlySpan<byte> strings, uint offset)
    {
        if (offset >= strings.Length) return "";
        var rest = strings[(int)offset..];
        var end = rest.IndexOf((byte)0);
        return System.Text.Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long offset, long length)
    {
        if (offset < 0 || length < 0 || offset + length > file.Length) throw new InvalidDataException("An ELF section lies outside its file");
        return file.Slice((int)offset, (int)length);
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
