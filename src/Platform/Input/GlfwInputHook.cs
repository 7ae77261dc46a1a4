using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TorvaneMine.Platform.Input;

/// <summary>
/// Every press and release of the left button, every press of Escape, in order, and every wheel notch,
/// straight from GLFW's callbacks inside the raylib library, chained in front of raylib's own so its state
/// keeps working. raylib samples the button once a frame, so a press and release that GLFW delivers in one
/// poll (a tap, a quick click, any click in a slow frame) never shows in its state; and it keeps only the
/// last wheel event of a poll, so several notches in one frame count as one.
/// The raylib build carries GLFW without exporting it, so the setters are found in the library's own
/// symbol table; where that table is missing (not a Linux ELF build) nothing is hooked.
/// </summary>
internal static unsafe class GlfwInputHook
{
    private const int LeftButton = 0;
    private const int EscapeKey = 256;
    private const int Release = 0;
    private const int Press = 1;

    // Filled on the main thread by GLFW's event poll inside raylib's EndDrawing, drained by the next frame's poll.
    private static readonly List<PointerEvent> queue = [];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> nextMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> nextKey;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> nextScroll;
    private static float wheel;
    private static nint hookedWindow;

    /// <summary>Hooks the open raylib window's callbacks; false when they cannot be reached here.</summary>
    public static bool Install()
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            return false;
        }
        if (window == hookedWindow)
        {
            return true;
        }
        if (!TryResolve(out var setMouseButton, out var setKey, out var setScroll))
        {
            return false;
        }
        var mouseButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setMouseButton;
        var key = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)setKey;
        var scroll = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, delegate* unmanaged[Cdecl]<nint, double, double, void>>)setScroll;
        queue.Clear();
        wheel = 0;
        nextMouseButton = mouseButton(window, &OnMouseButton);
        nextKey = key(window, &OnKey);
        nextScroll = scroll(window, &OnScroll);
        hookedWindow = window;
        return true;
    }

    /// <summary>
    /// Moves the events since the last drain into <paramref name="into"/>, positions in window pixels, and
    /// returns the wheel's turn since then, in notches.
    /// </summary>
    public static float Drain(List<PointerEvent> into)
    {
        into.AddRange(queue);
        queue.Clear();
        var turned = wheel;
        wheel = 0;
        return turned;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (nextMouseButton != null)
        {
            nextMouseButton(window, button, action, mods);
        }
        if (button == LeftButton && action is Press or Release)
        {
            // raylib's cursor callback has already seen every move GLFW delivered before this button.
            queue.Add(new PointerEvent(action == Press ? PointerEventKind.Press : PointerEventKind.Release, Raylib.GetMousePosition()));
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (nextKey != null)
        {
            nextKey(window, key, scancode, action, mods);
        }
        if (key == EscapeKey && action == Press)
        {
            queue.Add(new PointerEvent(PointerEventKind.Back, Raylib.GetMousePosition()));
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        if (nextScroll != null)
        {
            nextScroll(window, x, y);
        }
        wheel += (float)y;
    }

    private static bool TryResolve(out nint setMouseButton, out nint setKey, out nint setScroll)
    {
        setMouseButton = 0;
        setKey = 0;
        setScroll = 0;
        if (!OperatingSystem.IsLinux() || LoadedRaylibPath() is not { } path || !NativeLibrary.TryLoad(path, out var library))
        {
            return false;
        }
        try
        {
            string[] names = ["InitWindow", "GetWindowHandle", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetScrollCallback"];
            var symbols = ElfSymbols.Read(path, names);
            if (symbols.Count < names.Length || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)
                || !NativeLibrary.TryGetExport(library, "GetWindowHandle", out var getWindowHandle))
            {
                return false;
            }
            // Two exported functions agree on where the library lies, so the table is that of the loaded file.
            var bias = initWindow - (nint)symbols["InitWindow"];
            if (getWindowHandle - (nint)symbols["GetWindowHandle"] != bias)
            {
                return false;
            }
            setMouseButton = bias + (nint)symbols["glfwSetMouseButtonCallback"];
            setKey = bias + (nint)symbols["glfwSetKeyCallback"];
            setScroll = bias + (nint)symbols["glfwSetScrollCallback"];
            return true;
        }
        catch (Exception e) when (e is IOException or ArgumentOutOfRangeException or OverflowException)
        {
            return false;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    /// <summary>The file of the raylib library this process has mapped.</summary>
    private static string? LoadedRaylibPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash >= 0 && (line.EndsWith("/libraylib.so", StringComparison.Ordinal) || line.Contains("/libraylib.so.", StringComparison.Ordinal)))
            {
                return line[slash..];
            }
        }
        return null;
    }

    /// <summary>Function symbols of a 64-bit little-endian ELF file's full symbol table, by name.</summary>
    private static class ElfSymbols
    {
        private const uint SymbolTable = 2;
        private const int FunctionType = 2;

        public static Dictionary<string, ulong> Read(string path, string[] names)
        {
            var found = new Dictionary<string, ulong>();
            var file = File.ReadAllBytes(path);
            var span = file.AsSpan();
            if (span.Length < 64 || !span[..4].SequenceEqual("\u007fELF"u8) || span[4] != 2 || span[5] != 1)
            {
                return found;
            }
            var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
            int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
            int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
            for (var i = 0; i < sectionCount; i++)
            {
                var section = span.Slice(checked((int)(sectionsAt + (long)i * sectionSize)), 64);
                if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
                {
                    continue;
                }
                var table = Slice(span, section);
                var names64 = Slice(span, span.Slice(checked((int)(sectionsAt + (long)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]) * sectionSize)), 64));
                for (var at = 0; at + 24 <= table.Length; at += 24)
                {
                    var symbol = table.Slice(at, 24);
                    if ((symbol[4] & 0xf) != FunctionType)
                    {
                        continue;
                    }
                    var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                    var end = names64[nameAt..].IndexOf((byte)0);
                    var name = System.Text.Encoding.ASCII.GetString(names64.Slice(nameAt, end));
                    if (Array.IndexOf(names, name) >= 0)
                    {
                        found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    }
                }
            }
            return found;
        }

        private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ReadOnlySpan<byte> section) =>
            file.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[24..])), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[32..])));
    }
}
