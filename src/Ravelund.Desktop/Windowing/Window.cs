using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Ravelund.Desktop.Windowing;

/// <summary>The process's one window. Only the thread that opened it may use it.</summary>
public sealed class Window : IDisposable
{
    const float ShareOfDesktop = 0.88f;
    const int IconPixels = 96;
    const uint GlDrawFramebuffer = 0x8CA9;
    const int GlColourBuffer = 0x4000;
    const uint GlVendor = 0x1F00;
    const uint GlRenderer = 0x1F01;

    readonly Renderer renderer;

    Window(string title, int width, int height, ConfigFlags flags)
    {
        if (Display.Problem() is { } problem)
            throw new StartupException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(flags | ConfigFlags.Msaa4xHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new StartupException("The window did not open: OpenGL 3.3 is needed.");
        Raylib.SetExitKey(KeyboardKey.Null);
        renderer = new Renderer();
        (GraphicsVendor, GraphicsDevice) = (GlString(GlVendor), GlString(GlRenderer));
    }

    /// <summary>Who made the graphics device that draws the window, as its driver says; empty when it does not.</summary>
    public string GraphicsVendor { get; }

    /// <summary>The graphics device's own name, as its driver gives it.</summary>
    public string GraphicsDevice { get; }

    /// <summary>The presses and releases of the last poll, where the system lists them.</summary>
    public List<ButtonEvent> Buttons { get; } = [];

    public bool IsMinimised => Raylib.IsWindowMinimized();
    public bool CloseRequested => Raylib.WindowShouldClose();
    public CanvasFit Fit => CanvasFit.Into(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>A resizable portrait window, as large as suits the desktop.</summary>
    public static Window Open(string title)
    {
        var window = new Window(
            title, (int)Screen.Width / 2, (int)Screen.MinHeight / 2, ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var monitor = Raylib.GetCurrentMonitor();
        var desktop = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var portrait = new Vector2(Screen.Width, Screen.MinHeight);
        var room = desktop * ShareOfDesktop / portrait;
        var size = Vector2.Round(portrait * Math.Clamp(MathF.Min(room.X, room.Y), 0.4f, 1.5f));
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(Vector2.Zero, desktop - size) / 2;
        Raylib.SetWindowMinSize((int)Screen.Width / 4, (int)Screen.MinHeight / 4);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        // The new size reaches the back buffer only with a swap, and this program only with a poll.
        Raylib.ClearBackground(Color.Black);
        window.Present();
        window.Poll();
        return window;
    }

    /// <summary>A window that is never shown, to draw into and read back.</summary>
    public static Window OpenHidden(int width, int height) => new("Ravelund", width, height, 0);

    public void SetIcon(Sprite? icon)
    {
        if (icon == null || OperatingSystem.IsMacOS())
            return;
        var image = Raylib.LoadImageFromMemory(".png", icon.ToPng(IconPixels, IconPixels));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public void Draw(GameContext game, PixelRect canvas) => renderer.Draw(game, canvas);

    /// <summary>Shows what was drawn.</summary>
    public void Present() => Raylib.SwapScreenBuffer();

    /// <summary>Collects the input that has arrived.</summary>
    public void Poll()
    {
        Buttons.Clear();
        Display.PeekButtons(Buttons);
        Raylib.PollInputEvents();
    }

    /// <summary>The lower left of what was drawn and not yet shown.</summary>
    public unsafe SKBitmap ReadBack(int width, int height)
    {
        // Read directly, the back buffer may give one sample of each pixel; a copy has them blended, as the screen does.
        var copy = Raylib.LoadRenderTexture(width, height);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, copy.Id);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlColourBuffer);
        Rlgl.EnableFramebuffer(copy.Id);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        Rlgl.DisableFramebuffer();
        Raylib.UnloadRenderTexture(copy);

        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        new Span<byte>(pixels, bitmap.ByteCount).CopyTo(bitmap.GetPixelSpan());
        Raylib.MemFree(pixels);
        return bitmap;
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    // The binding has no way to ask the driver; the library's loader keeps the driver's entry point in a variable of its own.
    static unsafe string GlString(uint name)
    {
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glGetString", out var entry))
            return "";
        var getString = *(delegate* unmanaged<uint, byte*>*)entry;
        return getString == null ? "" : Marshal.PtrToStringUTF8((nint)getString(name))?.Trim() ?? "";
    }

    // The binding declares this one without its arguments.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int fromX, int fromY, int fromWidth, int fromHeight, int x, int y, int width, int height, int mask);
}
