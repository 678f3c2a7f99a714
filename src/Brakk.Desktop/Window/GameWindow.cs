using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Brakk.Desktop;

/// <summary>The native window. It plays a world, or draws single frames for whoever steps one by hand.</summary>
public sealed class GameWindow : Xna.Game
{
    // Where the display does not pace the frames, this keeps the game from using a whole processor.
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromMilliseconds(15);
    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(100);

    // When nobody has touched the game for a while and nothing is simulated, only the scenery moves, and slowly: at the 24
    // frames a second of film, a drifting cloud or a heaving wave still moves smoothly, and drawn in software, each frame
    // left out is processor time saved.
    private static readonly TimeSpan CalmFrame = TimeSpan.FromMilliseconds(1000 / 24.0), CalmAfter = TimeSpan.FromSeconds(2);

#pragma warning disable RS0030 // The window's loop is paced by real time, which it hands to the world as frame lengths.
    private readonly Stopwatch frameClock = new(), sinceInput = new();
#pragma warning restore RS0030
    private Renderer? renderer;
    private World? playing;
    private WindowEvents? events;
    private SoundDevice? speakers;
    private Questions? questions;

    // Drawn on another thread while the first frames run, and shown by the next frame after it is ready.
    private volatile SKBitmap? drawnIcon;
    private bool isTyping, isHandShown, keepsAwake;

    private GameWindow()
    {
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)Screen.Width,
            PreferredBackBufferHeight = (int)Screen.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsMouseVisible = Window.AllowUserResizing = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    public Renderer Renderer => renderer ??= new Renderer(GraphicsDevice);

    public Letterbox Box => new(Window.ClientBounds.Width, Window.ClientBounds.Height);

#pragma warning disable RS0030 // The window's loop is paced by real time, which it hands to the world as frame lengths.
    private bool IsCalm => sinceInput.Elapsed > CalmAfter && !Physics.IsSimulating;
#pragma warning restore RS0030

    /// <exception cref="StartException">There is no display, no OpenGL on it, or a window library of another version.</exception>
    public static GameWindow Open()
    {
        bool hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "" && !hasWayland)
            throw new StartException("there is no display (neither DISPLAY nor WAYLAND_DISPLAY is set)");
        WindowEvents.Check(Sdl.LinkedVersion());
        FreedMemory.MapLargeBlocksApart();
        try
        {
            Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
            Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
            Sdl.SetHint("SDL_IME_SHOW_UI", "1");
            Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
            if (OperatingSystem.IsLinux())
            {
                Sdl.SetHint("SDL_VIDEODRIVER", hasWayland ? "x11,wayland" : "x11");
                Sdl.SetEnvironment("LIBGL_DEBUG", "quiet", overwrite: 0);

                // Software OpenGL starts a rasteriser thread for every processor; past eight, they share the work of a 2D
                // frame with more waiting than speed, and an idle game kept a dozen of them busy. Fewer slow the fights.
                Sdl.SetEnvironment("LP_NUM_THREADS", "8", overwrite: 0);
                XErrors.Survive();
            }

            var window = new GameWindow();
            window.RunOneFrame();
            window.Window.Title = "Brakk";
            XErrors.ReportTo(Console.Error.WriteLine);
            return window;
        }
        catch (Exception problem)
        {
            // Where there is no OpenGL at all, the library trips over a null and has nothing to tell.
            Exception cause = problem.GetBaseException();
            string reason = cause is NullReferenceException ? "" : $" ({cause.Message.ReplaceLineEndings(" ")})";
            throw new StartException("no window with OpenGL could be opened on this display" + reason);
        }
    }

    /// <summary>Plays until the window is closed or the world asks to quit.</summary>
    public void Play(World world)
    {
        world.MakeCurrent();
        playing = world;
        XErrors.ReportTo(Warn);
        void Warn(string message) => world.Outside.Log(LogLevel.Warning, message);
        using (events = new WindowEvents())
        using (speakers = new SoundDevice())
        using (questions = Questions.FromEnvironment(Warn))
        {
            Pointer.Watch = questions;
            speakers.Attach(Audio.Mixer);
            Task.Run(() => drawnIcon = DrawIcon());
            Sdl.StopTextInput();
#pragma warning disable RS0030 // The window's loop is paced by real time, which it hands to the world as frame lengths.
            sinceInput.Start();
#pragma warning restore RS0030
            Run();
        }
    }

    /// <summary>Draws the world as it is into the current render target.</summary>
    public void Render(World world, Letterbox box)
    {
        Renderer.List.Build(world, box.PixelsPerUnit);
        Renderer.Submit(box);
    }

    /// <summary>The world as it would look in a window of that size.</summary>
    public SKBitmap Photograph(World world, Letterbox box)
    {
        using var target = new RenderTarget2D(GraphicsDevice, box.WindowWidth, box.WindowHeight);
        GraphicsDevice.SetRenderTarget(target);
        Render(world, box);
        GraphicsDevice.SetRenderTarget(null);
        var pixels = new byte[box.WindowWidth * box.WindowHeight * 4];
        target.GetData(pixels);
        var picture = new SKBitmap(box.WindowWidth, box.WindowHeight, SKColorType.Rgba8888, SKAlphaType.Opaque);
        pixels.CopyTo(picture.GetPixelSpan());
        return picture;
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        if (playing == null)
            return;
#pragma warning disable RS0030 // The window's loop is paced by real time, which it hands to the world as frame lengths.
        TimeSpan shortest = playing.IsPaused ? MinimisedNap : IsCalm ? CalmFrame : ShortestFrame;
        TimeSpan early = shortest - frameClock.Elapsed;
        if (early > TimeSpan.Zero)
            Thread.Sleep(early);
        float seconds = (float)frameClock.Elapsed.TotalSeconds;
        frameClock.Restart();
#pragma warning restore RS0030

        if (events!.Deliver(Box))
#pragma warning disable RS0030 // The window's loop is paced by real time, which it hands to the world as frame lengths.
            sinceInput.Restart();
#pragma warning restore RS0030
        speakers!.IsSuspended = playing.IsPaused;
        if (playing.IsQuitRequested)
            Exit();
        else if (playing.IsPaused)
            SuppressDraw();
        else
            playing.Step(seconds);
        questions?.Answer();
        FollowTheGame();
        if (drawnIcon is { } icon)
            ShowIcon(icon);
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        if (playing == null)
            return;

        // In a fight nearly everything moves, and looking for what stands still would only cost time.
        Renderer.List.Build(playing, Box.PixelsPerUnit);
        if (Physics.IsSimulating)
            Renderer.Submit(Box);
        else
            Renderer.Present(Box);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            renderer?.Dispose();
        base.Dispose(disposing);
    }

    private void FollowTheGame()
    {
        if (isHandShown != Pointer.IsOverButton)
            Xna.Input.Mouse.SetCursor((isHandShown = !isHandShown) ? Xna.Input.MouseCursor.Hand : Xna.Input.MouseCursor.Arrow);
        if (!keepsAwake && (keepsAwake = Device.KeepsScreenAwake.Value))
            Sdl.DisableScreenSaver();
        if (isTyping == (TextEntry.Focused != null))
            return;
        isTyping = !isTyping;
        if (TextEntry.Focused is { } entry)
        {
            Vector2 place = Box.ToPixels(entry.Owner.Position.AsVector2());
            Sdl.SetTextInputArea([(int)place.X, (int)place.Y, 1, 30]);
            Sdl.StartTextInput();
        }
        else
        {
            Sdl.StopTextInput();
        }
    }

    private static SKBitmap DrawIcon()
    {
        const int size = 128;
        var icon = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        Assets.Art.Find("icon_app")?.Paint(canvas, SKRect.Create(size, size));
        return icon;
    }

    private void ShowIcon(SKBitmap icon)
    {
        drawnIcon = null;
        IntPtr surface = Sdl.CreateSurface(icon.GetPixels(), icon.Width, icon.Height, 32, icon.RowBytes, 0xff, 0xff00, 0xff0000, 0xff000000);
        Sdl.SetWindowIcon(Window.Handle, surface);
        Sdl.FreeSurface(surface);
        icon.Dispose();
    }
}
