/*
 * Owns SDL's video, the window and its OpenGL 3.3 core context, and gives the renderer its way in
 * through Gl. The constructor runs in a strict order: hints, video, context attributes, window,
 * context, and only then the calls that need a current context. While the game runs, Target
 * follows the window's size and Present shows the picture. Under X11 it also starts the watches
 * behind IsGone and ButtonTimes. Dispose shuts down SDL as a whole, so nothing may call SDL after
 * it.
 */
using Quillmoor.Art;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>The native window and its OpenGL context. It belongs to the thread that made it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const int LeastWidth = 960;
    public const int LeastHeight = 540;

    private const string Title = "Quillmoor";
    private const int IconSize = 128;
    private const float ShareOfDesktop = 0.85f;

    private readonly SDL_GLContextState* context;
    private RenderTarget? target;

    public GameWindow((int Width, int Height)? size, bool hidden)
    {
        StartVideo(hidden);
        // The attributes shape contexts made later, and some of them the window itself, so they
        // must be set before either exists.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        var (width, height) = size ?? FittingSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        // Hidden at first even in a normal start, so that no window flashes up if the context then
        // fails.
        Handle = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        // A failed window yields a null context too, so the single check below covers both.
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
        {
            throw new StartupException($"This game needs OpenGL 3.3, which the graphics driver does not offer ({SDL_GetError()}).");
        }
        SDL_SetWindowMinimumSize(Handle, LeastWidth, LeastHeight);
        if (!hidden)
        {
            SDL_ShowWindow(Handle);
        }
        // Acts on the current context, which creating one has just made current. Present then
        // waits for the display.
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        // Only this driver sets the properties read below; under others ButtonTimes stays null and
        // the events' own stamps are used.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            var properties = SDL_GetWindowProperties(Handle);
            XErrors.Watch((ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
            ButtonTimes = XButtonCopies.Watch(SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0));
        }
    }

    public SDL_Window* Handle { get; }

    /// <summary>When the mouse's buttons were pressed and let go, where the system tells more exactly than the library's stamps.</summary>
    public XButtonTimes? ButtonTimes { get; }
    public GL Gl { get; }

    /// <summary>The window was destroyed from outside; there is nothing left to draw on.</summary>
    public static bool IsGone => XErrors.WindowIsGone;

    /// <summary>Real pixels to one of the units in which the system reports the pointer.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>The window's picture at its present size in pixels.</summary>
    public RenderTarget Target
    {
        get
        {
            int width, height;
            // Asks for pixels, not window units, which differ on dense displays. A side of zero is
            // raised to 1, as the passes divide by the sides.
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
            // The same object comes back while the size holds and a new one after a change, so ask
            // again for each frame instead of keeping it.
            return target?.Width == width && target.Height == height ? target : target = RenderTarget.Window(Gl, width, height);
        }
    }

    /// <summary>Lets <see cref="Present"/> return at once, for measuring.</summary>
    public static void StopWaitingForDisplay() => SDL_GL_SetSwapInterval(0);

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void ShowIcon()
    {
        fixed (byte* pixels = Icons.Get("app").Rasterize(IconSize, IconSize).Pixels)
        {
            // The surface borrows the pinned pixels without copying them, so it has to be
            // destroyed before the block ends. A row is 128 pixels of 4 bytes, 512 in all.
            var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, IconSize * 4);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo(bool hidden)
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "quillmoor");
        // Leaves the signals to EndRequest, which would otherwise compete with SDL's own handlers.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Without this a tap would arrive twice, once as a finger and once as a made-up mouse
        // click.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that brings the window to the front also reaches the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Tells SDL that the game draws unfinished input-method text itself, from the editing
        // events that WindowInput passes on.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
        {
            // Left to choose, the library would fall back to its unseen driver and play to nobody.
            var seen = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null ? "x11" : "x11,wayland";
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hidden ? "offscreen" : seen);
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
        }
    }

    private static (int, int) FittingSize()
    {
        SDL_Rect desktop;
        // Fits the least size into the desktop, keeping its shape: 1920 by 1080 gives 0.85 times
        // 2, so 1632 by 918. A desktop of 1000 by 600 would give less than 1, so the least size
        // stands, as it does when the bounds cannot be read.
        var scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? MathF.Max(1, ShareOfDesktop * MathF.Min((float)desktop.w / LeastWidth, (float)desktop.h / LeastHeight))
            : 1;
        return ((int)(LeastWidth * scale), (int)(LeastHeight * scale));
    }
}
