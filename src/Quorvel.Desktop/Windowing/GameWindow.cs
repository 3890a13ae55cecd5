using System.Runtime.InteropServices;
using Nimbrasoft.Quorvel.Desktop.Graphics;
using Nimbrasoft.Quorvel.Desktop.Platform;
using SDL;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Windowing;

/// <summary>The window and the SDL renderer that draws in it. Both belong to the process's first thread.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Quorvel";
    private const SDL_WindowFlags Flags = (SDL_WindowFlags)(SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WINDOW_HIDDEN);
    private const int PreferredHeight = 960;
    private const int MinimumHeight = 320;
    private const float ShareOfDisplay = 0.9f;
    private const float StandardDpi = 96;

    private readonly SDL_Window* _window;
    private readonly SDL_Renderer* _renderer;
    private readonly ulong _outOfSight;
    private bool _isSynced;

    /// <exception cref="StartupException">There is no display, or nothing that can draw on it.</exception>
    public GameWindow()
    {
        StartVideo();
        var height = OpeningHeight();
        _window = SDL_CreateWindow(Title, WidthFor(height), height, Flags);
        _renderer = _window is not null ? SDL_CreateRenderer(_window, (byte*)null) : null;
        if (_renderer is null)
        {
            throw new StartupException($"no window can be opened. {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(_window, WidthFor(MinimumHeight), MinimumHeight);
        SetSynced(true);
        Graphics = new SdlGraphics(_renderer);

        // Wayland never says that a window is minimised, only that nobody sees it.
        _outOfSight = SDL_GetCurrentVideoDriver() == "wayland" ? SDL_WINDOW_OCCLUDED : SDL_WINDOW_MINIMIZED;
    }

    public IGraphics Graphics { get; }

    public bool IsMinimized => ((ulong)SDL_GetWindowFlags(_window) & _outOfSight) != 0;

    /// <summary>Pixels per point of the window.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>The refresh rate of the display that the window is on; 0 if it is unknown or not waited for.</summary>
    public float SyncRate => _isSynced && SDL_GetCurrentDisplayMode(Display) is var mode && mode is not null ? mode->refresh_rate : 0;

    private SDL_DisplayID Display => SDL_GetDisplayForWindow(_window);

    /// <summary>Whether <see cref="Present"/> waits for the display.</summary>
    public void SetSynced(bool isSynced) => _isSynced = SDL_SetRenderVSync(_renderer, isSynced ? 1 : 0) && isSynced;

    public void Show() => SDL_ShowWindow(_window);

    public void Hide() => SDL_HideWindow(_window);

    public void Present() => SDL_RenderPresent(_renderer);

    public DisplayFacts DescribeDisplay()
    {
        var desktop = SDL_GetDesktopDisplayMode(Display);
        var resolution = desktop is not null ? PixelsOf(*desktop) : Graphics.OutputSize;
        using var modes = SDL_GetFullscreenDisplayModes(Display);
        var resolutions = Enumerable.Range(0, modes?.Count ?? 0).Select(index => PixelsOf(modes![index])).Append(resolution);
        return new DisplayFacts(
            resolution,
            [.. resolutions.Distinct().Order()],
            StandardDpi * SDL_GetWindowDisplayScale(_window),
            new Box(0, 0, resolution.Width, resolution.Height));

        static (int Width, int Height) PixelsOf(SDL_DisplayMode mode) => ((int)(mode.w * mode.pixel_density), (int)(mode.h * mode.pixel_density));
    }

    public HardwareFacts DescribeGraphics()
    {
        const uint GlVendor = 0x1F00, GlRenderer = 0x1F01, GlVersion = 0x1F02;
        var api = SDL_GetRendererName(_renderer) ?? "";
        var getString = api.StartsWith("opengl", StringComparison.Ordinal) ? SDL_GL_GetProcAddress("glGetString") : 0;
        return new HardwareFacts
        {
            GraphicsApi = api,
            GraphicsName = Ask(GlRenderer),
            GraphicsVendor = Ask(GlVendor),
            GraphicsVersion = Ask(GlVersion),
            MaxTextureSize = (int)SDL_GetNumberProperty(SDL_GetRendererProperties(_renderer), SDL_PROP_RENDERER_MAX_TEXTURE_SIZE_NUMBER, 0),
        };

        string Ask(uint name) => getString == 0 ? "" : Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)getString)(name)) ?? "";
    }

    public void Dispose()
    {
        SDL_DestroyRenderer(_renderer);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    internal void SetIcon(IconSurface icon) => SDL_SetWindowIcon(_window, icon.Handle);

    private static int WidthFor(int height) => height * GameScreen.Width / GameScreen.Height;

    private static int OpeningHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        var fitting = SDL_GetDisplayUsableBounds(display, &room) ? room.h * ShareOfDisplay : PreferredHeight;
        var height = (int)Math.Min(fitting, PreferredHeight * Math.Max(1, SDL_GetDisplayContentScale(display)));

        // At a multiple of 16 the width is whole too, and no sliver of letterbox shows.
        return Math.Max(MinimumHeight, height / 16 * 16);
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, DesktopDevice.Version, "com.nimbrasoft.quorvel");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With XInput2, a quick click arrives twice under a window manager that grabs clicks.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to itself, SDL would settle for a driver that shows nothing. The user's own SDL_VIDEO_DRIVER still wins.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" ? "x11" : "wayland,x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"there is no display ({SDL_GetError()}).");
        }
    }
}
