using System.Runtime.InteropServices;

namespace BlockPuzzle.Bench.Startup;

/// <summary>
/// Looks at the X display as a player would and presses on it: reads the pixels of a part of the
/// screen, and moves the pointer and clicks there through the X test extension (what xdotool
/// does, without starting a process for each click).
/// </summary>
internal sealed partial class ScreenProbe : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ~0UL;

    private readonly nint display;
    private readonly nint root;

    private ScreenProbe(nint display)
    {
        this.display = display;
        root = XDefaultRootWindow(display);
        var screen = XDefaultScreen(display);
        Width = XDisplayWidth(display, screen);
        Height = XDisplayHeight(display, screen);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The display named by DISPLAY, or null (with why) when there is none to open.</summary>
    public static ScreenProbe? Open(out string? why)
    {
        why = null;
        try
        {
            // A display just started may not take connections for a moment.
            for (var attempt = 0; attempt < 20; attempt++)
            {
                var display = XOpenDisplay(0);
                if (display != 0) return new ScreenProbe(display);
                Thread.Sleep(100);
            }
            why = "the X display could not be opened";
        }
        catch (DllNotFoundException e) { why = e.Message; }
        return null;
    }

    /// <summary>The area's pixels, three bytes (blue, green, red) each, row by row; empty when it could not be read.</summary>
    public byte[] Read(Rectangle area)
    {
        var image = XGetImage(display, root, area.X, area.Y, (uint)area.Width, (uint)area.Height, AllPlanes, ZPixmap);
        if (image == 0) return [];
        try
        {
            // XImage: data at 16, bytes_per_line at 44, bits_per_pixel at 48 (64-bit layout).
            var data = Marshal.ReadIntPtr(image, 16);
            var stride = Marshal.ReadInt32(image, 44);
            var bytesPerPixel = Marshal.ReadInt32(image, 48) / 8;
            var pixels = new byte[area.Width * area.Height * 3];
            var row = new byte[stride];
            for (var y = 0; y < area.Height; y++)
            {
                Marshal.Copy(data + y * stride, row, 0, stride);
                for (var x = 0; x < area.Width; x++)
                    Array.Copy(row, x * bytesPerPixel, pixels, (y * area.Width + x) * 3, 3);
            }
            return pixels;
        }
        finally { XDestroyImage(image); }
    }

    /// <summary>Moves the pointer to the screen point.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    /// <summary>Moves the pointer to the screen point and clicks the left button there.</summary>
    public void Click(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XTestFakeButtonEvent(display, 1, true, 0);
        XTestFakeButtonEvent(display, 1, false, 0);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    /// <summary>The mean difference of two readings of one area, per colour channel (0 to 255); 255 when they cannot be compared.</summary>
    public static double Difference(byte[] a, byte[] b)
    {
        if (a.Length == 0 || a.Length != b.Length) return 255;
        long sum = 0;
        for (var i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return (double)sum / a.Length;
    }

    /// <summary>Whether anything but black is in the reading.</summary>
    public static bool AnyLight(byte[] pixels) => pixels.Any(p => p > 16);

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XDefaultScreen(nint display);
    [LibraryImport(X11)] private static partial int XDisplayWidth(nint display, int screen);
    [LibraryImport(X11)] private static partial int XDisplayHeight(nint display, int screen);
    [LibraryImport(X11)] private static partial int XFlush(nint display);
    [LibraryImport(X11)] private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [LibraryImport(X11)] private static partial int XDestroyImage(nint image);
    [LibraryImport(XTest)] private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
    [LibraryImport(XTest)] private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);
}

/// <summary>An area of the screen in pixels.</summary>
internal readonly record struct Rectangle(int X, int Y, int Width, int Height);
