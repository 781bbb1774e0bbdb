/*
 * Asks the X server, through its screen saver extension, how long ago the last input came. Of
 * opens a connection for one query and closes it again, even when an assertion fails on the way.
 */
using System.Runtime.InteropServices;

namespace Tillhaven.Playtest.Tests;

/// <summary>How long an X display has gone without input, as its screen saver counts it.</summary>
internal static partial class DisplayIdleTime
{
    private const string XLibrary = "libX11.so.6";
    private const string ScreenSaverLibrary = "libXss.so.1";

    public static TimeSpan Of(string display)
    {
        nint connection = XOpenDisplay(display);
        Assert.True(connection != 0, $"{display} cannot be opened.");
        try
        {
            var info = new ScreenSaverInfo();
            // Zero means that the server lacks the extension, and info would be left unfilled.
            Assert.True(XScreenSaverQueryInfo(connection, XDefaultRootWindow(connection), ref info) != 0);
            // The server counts in milliseconds.
            return TimeSpan.FromMilliseconds(info.Idle);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport(XLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(XLibrary)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(XLibrary)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(ScreenSaverLibrary)]
    private static partial int XScreenSaverQueryInfo(nint display, nuint drawable, ref ScreenSaverInfo info);

    /// <summary>
    /// The library writes straight into this memory, so order and widths must match its C struct.
    /// The nuint fields stand for C's unsigned long: on a 64-bit system Idle lies at byte 24, after
    /// 8 + 4 + 4 + 8.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ScreenSaverInfo
    {
        public nuint Window;
        public int State;
        public int Kind;
        public nuint TilOrSince;
        public nuint Idle;
        public nuint EventMask;
    }
}
