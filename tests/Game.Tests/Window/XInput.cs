/*
 * Sends synthetic pointer, button, key and focus requests to an X server through native calls into
 * libX11 and libXtst. The constructor opens one connection, which the instance methods share until
 * Dispose closes it. Play turns an InputEvent into calls of MoveTo, Button, Tap, Wheel and Escape
 * with pauses between them. Button, key and focus requests go through Fake, which waits until the
 * server has handled them. Check Available before constructing, since a missing library makes the
 * first native call throw.
 */
using System.Runtime.InteropServices;
using TorvaneMine.Game.Tests.Whole;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>
/// A player's mouse and keyboard on an X display, through the XTEST extension, so a real game window gets
/// real input events; and the keyboard focus taken away from the game's window and given back, as a
/// player switching windows. Positions are canvas units of a 540 x 960 window at the display's corner.
/// </summary>
internal sealed class XInput : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const ulong EscapeKeysym = 0xff1b;
    private const int RevertToParent = 2;
    private const int IsViewable = 2;

    private readonly IntPtr display;

    public XInput(string displayName)
    {
        display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"Cannot open the X display {displayName}");
        }
        if (!XTestQueryExtension(display, out _, out _, out _, out _))
        {
            // Closed here because a constructor that throws leaves the caller no object to
            // dispose.
            _ = XCloseDisplay(display);
            throw new InvalidOperationException($"The X display {displayName} has no XTEST extension");
        }
    }

    /// <summary>Whether the X and XTEST client libraries can be loaded here.</summary>
    public static bool Available => NativeLibrary.TryLoad(X11, out var x11) && Release(x11) && NativeLibrary.TryLoad(XTest, out var xtest) && Release(xtest);

    /// <summary>Plays a gesture in real time, as a hand would: a click is a press held for two frames or so, a tap none.</summary>
    public void Play(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Click:
                MoveTo(e.X, e.Y);
                Button(true);
                Thread.Sleep(40);
                Button(false);
                break;
            case InputEventKind.Tap:
                Tap(e.X, e.Y);
                break;
            case InputEventKind.LongPress:
                MoveTo(e.X, e.Y);
                Button(true);
                Thread.Sleep(TimeSpan.FromSeconds(e.Amount));
                Button(false);
                break;
            case InputEventKind.Drag:
                MoveTo(e.X, e.Y);
                Button(true);
                // Five moves with the button held let the pointer travel instead of jump. Step 5
                // multiplies by 5/5 and so ends on the target: a drag from x 0 to 100 passes 20,
                // 40, 60, 80 and 100.
                for (int step = 1; step <= 5; step++)
                {
                    Thread.Sleep(20);
                    MoveTo(e.X + (e.ToX - e.X) * step / 5, e.Y + (e.ToY - e.Y) * step / 5);
                }
                Thread.Sleep(20);
                Button(false);
                break;
            case InputEventKind.Wheel:
                MoveTo(e.X, e.Y);
                // The size of Amount is the number of notches and its sign the direction: 3
                // scrolls three up, -3 three down, and 0 just moves the pointer.
                for (int notch = 0; notch < Math.Abs(e.Amount); notch++)
                {
                    Wheel(up: e.Amount > 0);
                }
                break;
            case InputEventKind.Escape:
                Escape();
                break;
        }
        Thread.Sleep(30);
    }

    /// <summary>
    /// Canvas (0, 0) is the window's centre with y pointing up, while X counts pixels down from the
    /// top left corner. At 0.75 pixels a unit, 540 x 960 pixels span 720 x 1280 units: (100, 200)
    /// becomes pixel (345, 330), and (-360, 640) pixel (0, 0). Screen -1 means the screen the
    /// pointer is on.
    /// </summary>
    public void MoveTo(float canvasX, float canvasY)
    {
        _ = XTestFakeMotionEvent(display, -1, (int)MathF.Round(270 + canvasX * 0.75f), (int)MathF.Round(480 - canvasY * 0.75f), 0);
        // XFlush sends the move without waiting. Requests on one connection are handled in order,
        // so a press sent next still lands at the new position.
        _ = XFlush(display);
    }

    /// <summary>Presses and releases at once, <paramref name="times"/> over, as a touchpad's taps or <c>xdotool click</c> send them.</summary>
    public void Tap(float canvasX, float canvasY, int times = 1)
    {
        MoveTo(canvasX, canvasY);
        // The pairs share one Fake call, so the wait for the server comes after the last release
        // and not between taps.
        Fake(() =>
        {
            for (var i = 0; i < times; i++)
            {
                _ = XTestFakeButtonEvent(display, 1, true, 0);
                _ = XTestFakeButtonEvent(display, 1, false, 0);
            }
        });
    }

    public void Button(bool down) => Fake(() => _ = XTestFakeButtonEvent(display, 1, down, 0));

    /// <summary>One notch of the wheel, away from the player (up) or towards.</summary>
    public void Wheel(bool up) => Fake(() =>
    {
        _ = XTestFakeButtonEvent(display, up ? 4u : 5u, true, 0);
        _ = XTestFakeButtonEvent(display, up ? 4u : 5u, false, 0);
    });

    public void Escape()
    {
        // The keycode that carries Escape depends on the server's keyboard map, so it is looked up
        // at each call.
        var key = XKeysymToKeycode(display, EscapeKeysym);
        Fake(() =>
        {
            _ = XTestFakeKeyEvent(display, key, true, 0);
            _ = XTestFakeKeyEvent(display, key, false, 0);
        });
    }

    /// <summary>The keyboard focus to the display's root, away from every window.</summary>
    public void FocusAway() => Fake(() => _ = XSetInputFocus(display, XDefaultRootWindow(display), RevertToParent, 0));

    /// <summary>The keyboard focus to the shown window of the game's size, when there is one.</summary>
    public void FocusGame()
    {
        if (GameWindow() is { } window)
        {
            Fake(() => _ = XSetInputFocus(display, window, RevertToParent, 0));
        }
    }

    public void Dispose() => _ = XCloseDisplay(display);

    /// <summary>
    /// The constant true lets it stand in the &amp;&amp; chain of Available, where the first
    /// library is released before the second is tried.
    /// </summary>
    private static bool Release(IntPtr library)
    {
        NativeLibrary.Free(library);
        return true;
    }

    /// <summary>
    /// XSync flushes the requests and blocks until the server has processed them, so a pause that
    /// follows starts after the event was injected. False keeps events already waiting in the
    /// client's queue.
    /// </summary>
    private void Fake(Action send)
    {
        send();
        _ = XSync(display, false);
    }

    /// <summary>
    /// Searches the root's direct children, not their descendants, and returns the first that is
    /// viewable and exactly 540 x 960, or null. Viewable matters: XSetInputFocus on a hidden window
    /// raises an X error, and Xlib's default handler ends the process.
    /// </summary>
    private IntPtr? GameWindow()
    {
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
        {
            return null;
        }
        try
        {
            for (int i = 0; i < count; i++)
            {
                var window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XGetWindowAttributes(display, window, out var attributes) != 0 && attributes.MapState == IsViewable
                    && attributes.Width == 540 && attributes.Height == 960)
                {
                    return window;
                }
            }
            return null;
        }
        finally
        {
            // Xlib allocates the child list and leaves it to the caller to free; the pointer is
            // null when there are no children.
            if (children != IntPtr.Zero)
            {
                _ = XFree(children);
            }
        }
    }

    /// <summary>
    /// Mirrors Xlib's struct field for field. XGetWindowAttributes writes the whole of it, so the
    /// fields not read here must stay, in this order, to keep the offsets of Width, Height and
    /// MapState right and the buffer large enough.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int BorderWidth;
        public int Depth;
        public IntPtr Visual;
        public IntPtr Root;
        public int Class;
        public int BitGravity;
        public int WinGravity;
        public int BackingStore;
        public nuint BackingPlanes;
        public nuint BackingPixel;
        public int SaveUnder;
        public IntPtr Colormap;
        public int MapInstalled;
        public int MapState;
        public nint AllEventMasks;
        public nint YourEventMask;
        public nint DoNotPropagateMask;
        public int OverrideRedirect;
        public IntPtr Screen;
    }

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport(X11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport(X11)]
    private static extern int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, ulong time);

    [DllImport(X11)]
    private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport(X11)]
    private static extern int XGetWindowAttributes(IntPtr display, IntPtr window, out XWindowAttributes attributes);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(XTest)]
    private static extern bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool isPress, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool isPress, ulong delay);
}
