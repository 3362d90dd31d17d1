using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>
/// A second client on the game's display, looking at the game's window as a window manager does (its
/// icon) and doing to it what a window manager or a user's tool does: asking it to close (the close
/// button), destroying it, cutting the game's connection, or typing on it.
/// </summary>
public sealed unsafe partial class X11Client : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const int ClientMessage = 33;
    private const nint KeyPressMask = 1;
    private const nint KeyReleaseMask = 2;
    private const int EventSize = 24 * 8;

    private readonly IntPtr display;

    public X11Client(string displayName)
    {
        display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"cannot open the display {displayName}");
    }

    /// <summary>The top-level window of that title, or 0 while there is none.</summary>
    public nuint FindWindow(string title)
    {
        nuint root = 0, parent = 0;
        nuint* children = null;
        if (XQueryTree(display, XDefaultRootWindow(display), &root, &parent, &children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (XFetchName(display, children[i], out var name) == 0 || name == IntPtr.Zero) continue;
                var found = Marshal.PtrToStringUTF8(name) == title;
                XFree(name);
                if (found) return children[i];
            }

            return 0;
        }
        finally
        {
            if (children != null) XFree((IntPtr)children);
        }
    }

    /// <summary>What the window's close button does: a WM_DELETE_WINDOW message from the window manager.</summary>
    public void AskToClose(nuint window)
    {
        var message = stackalloc byte[EventSize];
        new Span<byte>(message, EventSize).Clear();
        *(int*)message = ClientMessage;
        *(nuint*)(message + 32) = window;
        *(nuint*)(message + 40) = XInternAtom(display, "WM_PROTOCOLS", 0);
        *(int*)(message + 48) = 32;
        *(nuint*)(message + 56) = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        XSendEvent(display, window, 0, 0, message);
        XSync(display, 0);
    }

    /// <summary>Presses and lets go the key of an X key symbol (0xff1b is Escape) on the window, as a typing tool does.</summary>
    public void TypeKey(nuint window, uint keysym)
    {
        var keycode = XKeysymToKeycode(display, keysym);
        SendKey(window, KeyPress, KeyPressMask, keycode);
        SendKey(window, KeyRelease, KeyReleaseMask, keycode);
        XSync(display, 0);
    }

    private void SendKey(nuint window, int type, nint mask, byte keycode)
    {
        var key = stackalloc byte[EventSize];
        new Span<byte>(key, EventSize).Clear();
        // An XKeyEvent: type, display, window, root, the position in the window, keycode, same screen.
        *(int*)key = type;
        *(IntPtr*)(key + 24) = display;
        *(nuint*)(key + 32) = window;
        *(nuint*)(key + 40) = XDefaultRootWindow(display);
        *(int*)(key + 64) = 1;
        *(int*)(key + 68) = 1;
        *(uint*)(key + 84) = keycode;
        *(int*)(key + 88) = 1;
        XSendEvent(display, window, 1, mask, key);
    }

    public void Destroy(nuint window)
    {
        XDestroyWindow(display, window);
        XSync(display, 0);
    }

    /// <summary>Closes the connection of the window's client, as a "kill this window" tool does.</summary>
    public void KillClient(nuint window)
    {
        XKillClient(display, window);
        XSync(display, 0);
    }

    /// <summary>The size of the icon the window shows (its _NET_WM_ICON property), or (0, 0) when it has none.</summary>
    public (int Width, int Height) IconSize(nuint window)
    {
        var property = XInternAtom(display, "_NET_WM_ICON", 0);
        IntPtr data;
        var status = XGetWindowProperty(display, window, property, 0, 2, 0, 0, out _, out var format, out var items, out _, &data);
        try
        {
            // Items of format 32 come as longs.
            return status == 0 && format == 32 && items >= 2 ? ((int)((nint*)data)[0], (int)((nint*)data)[1]) : (0, 0);
        }
        finally
        {
            if (data != IntPtr.Zero) XFree(data);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, nuint window, nuint* root, nuint* parent, nuint** children, out uint count);

    [LibraryImport(X11)]
    private static partial int XFetchName(IntPtr display, nuint window, out IntPtr name);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(
        IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, IntPtr* data);

    [LibraryImport(X11)]
    private static partial int XSendEvent(IntPtr display, nuint window, int propagate, nint eventMask, byte* xevent);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport(X11)]
    private static partial int XDestroyWindow(IntPtr display, nuint window);

    [LibraryImport(X11)]
    private static partial int XKillClient(IntPtr display, nuint resource);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);
}
