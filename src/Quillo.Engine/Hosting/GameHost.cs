/*
 * Drives a scene from MonoGame's game loop. The constructor builds the platform object, whose
 * callbacks lead back here for captures; running the game then leads through Initialize, which
 * waits for the scene's preparation, and LoadContent, which makes the renderer. After that, Update
 * polls the platform's settings, feeds the pointer and advances the scene, while Draw renders the
 * canvas into canvasTarget and copies it to the back buffer. That target outlives the frame, so a
 * later capture reads the last picture. Full-screen switches and window resizes meet in ApplySize,
 * which keeps its own changes from being taken for the user's.
 */
using System.Diagnostics;
using System.Reflection;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Engine.Hosting;

/// <summary>
/// The game window over MonoGame: runs the scene at the platform's frame rate, draws the scene's first
/// <see cref="Canvas"/> into an off-screen target that is letterboxed into the window (and is what a
/// capture reads), and turns the mouse and keys into the scene's input; F11 toggles full screen.
/// MonoGame allows one per process.
/// </summary>
public sealed class GameHost : Game
{
    private static readonly TimeSpan BackgroundSleep = TimeSpan.FromMilliseconds(100);

    private readonly Scene.Scene scene;
    private readonly GameHostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private MousePointer mouse = new();
    private CanvasRenderer? renderer;
    private SpriteBatch? presenter;
    private RenderTarget2D? canvasTarget;
    /// <summary>
    /// Set at the start of Draw; EnsureCanvasTarget takes its size from it.
    /// </summary>
    private CanvasViewport viewport;
    private Canvas? canvas;
    /// <summary>
    /// The size to go back to when full screen ends, so full-screen sizes must not be stored here.
    /// </summary>
    private Point windowedSize;
    /// <summary>
    /// True while ApplySize runs, so that OnClientSizeChanged ignores size events raised by that
    /// change.
    /// </summary>
    private bool applyingSize;
    /// <summary>
    /// Captures return null until this is set, because the target holds no picture before the first
    /// Draw.
    /// </summary>
    private bool frameDrawn;
    private bool firstFrameLogged;
    private int appliedFrameRate;
    /// <summary>
    /// The sample count asked for, not the one the device granted. Comparing with the granted count
    /// would rebuild the target in each frame on a device that lowers it.
    /// </summary>
    private int targetSamples;
    /// <summary>
    /// Null until the first update, so the first setting is applied whichever value it has.
    /// </summary>
    private bool? appliedScreenSleep;
    private Task? preparation;

    public GameHost(Scene.Scene scene, GameHostOptions options)
    {
        this.scene = scene;
        this.options = options;
        OffscreenVideo.SelectWhenHeadless();
        var language = SystemLanguage.Detect();
        Log.Info($"system language {language.Name}, {language.Source}");
        // The frame size and focus go in as functions because they change while the game runs. The
        // platform has to exist before ApplyFrameRate below reads its target rate.
        Platform = new DesktopPlatform(Capture, CaptureFrame, RenderScreen, () => DrawnFrameSize, () => IsActive, TexturesInMemory, language.Name, ReadVersion());
        scene.Services.Platform = Platform;
        graphics = new GraphicsDeviceManager(this)
        {
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        windowedSize = options.WindowSize ?? DefaultWindowSize();
        graphics.PreferredBackBufferWidth = windowedSize.X;
        graphics.PreferredBackBufferHeight = windowedSize.Y;
        graphics.IsFullScreen = options.FullScreen;
        IsMouseVisible = true;
        // With a fixed step MonoGame aims to call Update once per TargetElapsedTime, which
        // ApplyFrameRate sets.
        IsFixedTimeStep = true;
        ApplyFrameRate();
    }

    public DesktopPlatform Platform { get; }

    /// <summary>Measures of the last update and the last draw.</summary>
    public FrameStats LastFrame { get; private set; }

    /// <summary>
    /// Runs the game once <paramref name="scenePreparation"/>, which may build the scene on another thread
    /// while the window and its graphics device open, has finished; its failure ends the run.
    /// </summary>
    public void RunAfter(Task scenePreparation)
    {
        // Stored before Run, because Initialize is called from inside Run and waits on it there.
        preparation = scenePreparation;
        Run();
    }

    protected override void Initialize()
    {
        // The device exists by now; the scene is first touched after this.
        preparation?.GetAwaiter().GetResult();
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        mouse = new MousePointer(SdlMouseButtons.TryInstall());
        // Done ahead of base.Initialize, which calls LoadContent, so the full-screen size is
        // applied before the renderer and presenter are made.
        if (options.FullScreen)
        {
            EnterFullScreen();
        }
        base.Initialize();
    }

    protected override void LoadContent()
    {
        renderer = new CanvasRenderer(GraphicsDevice);
        presenter = new SpriteBatch(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        // The settings are polled here because the game may change them on the platform at any
        // time; the frame rate and screen sleep are passed on only when they differ from the last
        // applied value.
        ApplyFrameRate();
        ApplyBackgroundRunning();
        ApplyScreenSleep();
        if (Platform.QuitRequested)
        {
            Exit();
            return;
        }
        // Fitted afresh instead of using the viewport field, which is unset before the first Draw
        // and may be older than a window resize.
        mouse.Update(FindCanvas(), CanvasViewport.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));
        if (IsActive || Platform.RunInBackground)
        {
            // Both readings enclose the scene update alone. The byte count covers this thread, so
            // allocations on other threads are not in it.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            scene.Update((float)gameTime.ElapsedGameTime.TotalSeconds);
            // Copying with changes keeps the draw half from the last Draw. While the game is
            // paused this is skipped, and the update half keeps its last running values.
            LastFrame = LastFrame with
            {
                UpdateMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds,
                UpdateAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - bytes,
            };
        }
        else
        {
            scene.UpdatePaused();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        var device = GraphicsDevice;
        var backBuffer = device.PresentationParameters;
        viewport = CanvasViewport.Fit(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);
        var target = EnsureCanvasTarget();
        DrawCanvas(target, viewport);
        // Taken before Present, so copying to the window is not counted. The time is what the CPU
        // spent issuing the draw; the GPU may still be working on it.
        LastFrame = LastFrame with
        {
            DrawMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds,
            DrawAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - bytes,
            DrawCalls = renderer!.DrawCalls,
            Triangles = renderer.Triangles,
        };
        Present(target, viewport, null);
        frameDrawn = true;
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call swaps the back buffer onto the window, so the first frame is logged after
        // it, not at the end of Draw.
        base.EndDraw();
        if (frameDrawn && !firstFrameLogged)
        {
            firstFrameLogged = true;
            Log.Info($"first frame shown {StartupClock.SinceProcessStart().TotalMilliseconds:0} ms after the process started");
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Log.Info("quitting");
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        mouse.Dispose();
        canvasTarget?.Dispose();
        presenter?.Dispose();
        renderer?.Dispose();
        base.UnloadContent();
    }

    private static string ReadVersion()
    {
        var version = Assembly.GetEntryAssembly()?.GetName().Version;
        // Build is -1 when the version has two parts, so 2.3 gives "2.3.0".
        return version == null ? "1.0.0" : $"{version.Major}.{version.Minor}.{Math.Max(0, version.Build)}";
    }

    private static Point DefaultWindowSize()
    {
        var scale = DisplayScale.Read();
        var size = GameHostOptions.DefaultWindowSize;
        var width = size.X * scale;
        var height = size.Y * scale;
        if (OffscreenVideo.IsOffscreen(Environment.GetEnvironmentVariable))
        {
            return new Point((int)width, (int)height);
        }
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        // Keep the whole window on the display, leaving room for its decorations.
        var fit = Math.Min(1f, display.Height * 0.9f / height);
        // The height sets the factor and the width follows, keeping the proportions. At scale 2
        // the default 540 x 960 becomes 1080 x 1920; on a display 1080 high the factor is 972 /
        // 1920, about 0.506, giving a window of about 546 x 972.
        return new Point((int)(width * fit), (int)(height * fit));
    }

    private byte[]? Capture(CaptureFormat format, float scale)
    {
        if (!frameDrawn || canvasTarget == null)
        {
            return null;
        }
        return FrameCapture.Encode(GraphicsDevice, canvasTarget, format, scale);
    }

    private CapturedFrame? CaptureFrame(int width, int height)
    {
        if (!frameDrawn || canvasTarget == null)
        {
            return null;
        }
        return FrameCapture.ReadPixels(GraphicsDevice, canvasTarget, width, height);
    }

    /// <summary>Draws the canvas into a target <paramref name="factor"/> times the window, letterboxed as the window shows it, and encodes that.</summary>
    private byte[]? RenderScreen(CaptureFormat format, int factor)
    {
        // Both are made in LoadContent; before that there is nothing to draw with.
        if (renderer == null || presenter == null)
        {
            return null;
        }
        var backBuffer = GraphicsDevice.PresentationParameters;
        var width = backBuffer.BackBufferWidth * factor;
        var height = backBuffer.BackBufferHeight * factor;
        // Checked before any target is allocated. A 1080 x 1920 back buffer at factor 8 gives 8640
        // x 15360 and passes; one 2160 high gives 17280 and is refused.
        if (width > FrameCapture.MaxSide || height > FrameCapture.MaxSide)
        {
            Log.Warn($"a capture of {width} x {height} is larger than {FrameCapture.MaxSide} pixels a side; nothing captured");
            return null;
        }
        var device = GraphicsDevice;
        var previous = device.GetRenderTargets();
        // Fitting the canvas to the enlarged size makes it draw anew at that resolution, so the
        // result is not a stretched copy of the last frame.
        var enlarged = CanvasViewport.Fit(width, height);
        using var canvasPixels = new RenderTarget2D(device, enlarged.Area.Width, enlarged.Area.Height, false,
            SurfaceFormat.Color, DepthFormat.None, Platform.AntiAliasing, RenderTargetUsage.PreserveContents);
        using var screen = new RenderTarget2D(device, width, height);
        DrawCanvas(canvasPixels, enlarged);
        Present(canvasPixels, enlarged, screen);
        // Restores the caller's targets and unbinds the screen target before it is read. Scale 1
        // keeps its size, so Encode reads it without resampling.
        device.SetRenderTargets(previous);
        return FrameCapture.Encode(device, screen, format, 1f);
    }

    /// <summary>Draws the canvas into <paramref name="canvasPixels"/>, a target of the viewport's area.</summary>
    private void DrawCanvas(RenderTarget2D canvasPixels, CanvasViewport view)
    {
        GraphicsDevice.SetRenderTarget(canvasPixels);
        // Cleared even when the scene has no canvas, which then leaves a plain picture in the
        // clear colour.
        GraphicsDevice.Clear(options.ClearColor);
        renderer!.Begin(view);
        FindCanvas()?.Draw(renderer);
        renderer.End();
    }

    /// <summary>Puts the drawn canvas on <paramref name="screen"/> (null: the window), letterboxed in the viewport.</summary>
    private void Present(RenderTarget2D canvasPixels, CanvasViewport view, RenderTarget2D? screen)
    {
        // Switching targets also unbinds the canvas target, which must happen before it can be
        // drawn as a texture.
        GraphicsDevice.SetRenderTarget(screen);
        GraphicsDevice.Clear(options.LetterboxColor);
        // Opaque blending copies the pixels whatever alpha the canvas left in them. The canvas
        // target has the size of the viewport's area, so point sampling maps pixel to pixel
        // without blur.
        presenter!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        presenter.Draw(canvasPixels, view.Area, Color.White);
        presenter.End();
    }

    private Point? DrawnFrameSize => frameDrawn && canvasTarget != null ? new Point(canvasTarget.Width, canvasTarget.Height) : null;

    /// <summary>The scene's canvas, looked up again only when the last one went away.</summary>
    private Canvas? FindCanvas()
    {
        if (canvas == null || canvas.Owner.IsDestroyed)
        {
            // While the scene has no canvas the result stays null, and the search runs again at
            // the next call.
            canvas = scene.Root.GetComponentInChildren<Canvas>();
        }
        return canvas;
    }

    private RenderTarget2D EnsureCanvasTarget()
    {
        var samples = Platform.AntiAliasing;
        if (canvasTarget == null || canvasTarget.Width != viewport.Area.Width || canvasTarget.Height != viewport.Area.Height
            || targetSamples != samples)
        {
            // Released first, since the old target is replaced when the area or the requested
            // samples change.
            canvasTarget?.Dispose();
            // MonoGame lowers the count to what the device supports.
            canvasTarget = new RenderTarget2D(GraphicsDevice, viewport.Area.Width, viewport.Area.Height, false,
                SurfaceFormat.Color, DepthFormat.None, samples, RenderTargetUsage.PreserveContents);
            targetSamples = samples;
        }
        return canvasTarget;
    }

    private IReadOnlyList<TextureMemory> TexturesInMemory()
    {
        // Empty until LoadContent has made the renderer. The canvas target is created by this
        // class, so it is added to the renderer's report by hand.
        var textures = renderer?.Textures.Report().ToList() ?? [];
        if (canvasTarget is { IsDisposed: false } target)
        {
            textures.Add(TextureLedger.Describe(target, "canvas target"));
        }
        return textures;
    }

    private void ApplyBackgroundRunning()
    {
        // Behind other windows the game either keeps its pace or idles, waking only to see whether it is back.
        InactiveSleepTime = Platform.RunInBackground ? TimeSpan.Zero : BackgroundSleep;
    }

    private void ApplyScreenSleep()
    {
        if (appliedScreenSleep == Platform.AllowScreenSleep)
        {
            return;
        }
        appliedScreenSleep = Platform.AllowScreenSleep;
        ScreenSaver.Allow(Platform.AllowScreenSleep);
    }

    private void ApplyFrameRate()
    {
        if (appliedFrameRate == Platform.TargetFrameRate)
        {
            return;
        }
        appliedFrameRate = Platform.TargetFrameRate;
        // 60 frames a second give a step of about 16.67 ms.
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / appliedFrameRate);
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs args)
    {
        // A held key repeats; the scene hears only the press.
        var keyboard = scene.Services.Keyboard;
        if (keyboard.IsHeld(args.Key))
        {
            return;
        }
        // Marked as held before the F11 check, so that holding F11 down toggles once instead of at
        // every repeat.
        keyboard.SetHeld(args.Key, true);
        if (args.Key == Keys.F11)
        {
            ToggleFullScreen();
            return;
        }
        keyboard.Press(args.Key);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs args) => scene.Services.Keyboard.SetHeld(args.Key, false);

    private void ToggleFullScreen()
    {
        if (graphics.IsFullScreen)
        {
            // Takes effect with the ApplyChanges call in ApplySize, so mode and size change
            // together.
            graphics.IsFullScreen = false;
            ApplySize(windowedSize);
        }
        else
        {
            EnterFullScreen();
        }
    }

    private void EnterFullScreen()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        graphics.IsFullScreen = true;
        // Leaves windowedSize alone, which is how leaving full screen finds the earlier window
        // size.
        ApplySize(new Point(display.Width, display.Height));
    }

    private void ApplySize(Point size)
    {
        applyingSize = true;
        // Keeps both sides at one pixel or more, as a back buffer needs.
        graphics.PreferredBackBufferWidth = Math.Max(1, size.X);
        graphics.PreferredBackBufferHeight = Math.Max(1, size.Y);
        graphics.ApplyChanges();
        applyingSize = false;
    }

    private void OnClientSizeChanged(object? sender, EventArgs args)
    {
        if (applyingSize || graphics.IsFullScreen)
        {
            return;
        }
        var bounds = Window.ClientBounds;
        // A window can report an empty client area, when minimised for example; the last real size
        // is kept.
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }
        windowedSize = new Point(bounds.Width, bounds.Height);
        // Skipped when the back buffer settings already match, which spares a needless device
        // change.
        if (bounds.Width != graphics.PreferredBackBufferWidth || bounds.Height != graphics.PreferredBackBufferHeight)
        {
            ApplySize(windowedSize);
        }
    }
}
