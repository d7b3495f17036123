using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Turnkey.Content;
using Turnkey.Content.Developer;
using Turnkey.Desktop.Audio;
using Turnkey.Desktop.Demo;
using Turnkey.Desktop.Platform;
using Turnkey.Desktop.Rendering;
using Turnkey.Desktop.Ui;
using Turnkey.Content.Screens;
using Turnkey.Content.Screens.Progress;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;
using MouseButton = Turnkey.Engine.Input.MouseButton;

namespace Turnkey.Desktop;

/// <summary>
/// Runs the game in a desktop window: each frame it reads the window's input, steps the engine loop, draws the
/// world and hands back to the loop for the end of the frame. It also takes the screenshots and the frame-time
/// measurements that developers ask for on the command line.
/// </summary>
public sealed class DesktopHost
{
    private const string Title = "Turnkey";
    private const float FirstFrameSeconds = 1f / 60f;
    private const float BenchmarkWarmUpSeconds = 1f;

    /// <summary>How long a benchmark waits for a crowd to reach the yard before it measures them wherever they are.</summary>
    private const float LongestOutingSeconds = 120f;

    private readonly DesktopOptions options;
    private readonly Stopwatch sinceStart;
    private readonly FrameStatistics statistics = new();
    private TimeSpan? processorAtStart;
    private int appliedFrameRate = -1;
    private YardOuting? outing;
    private double? measuringSince;
    private int stripIndex;
    private double nextStripAt;
    private bool captureFailed;

    // Set from the thread that receives a signal to end, read by the frame loop.
    private volatile bool endAsked;

    public DesktopHost(DesktopOptions options, Stopwatch sinceStart)
    {
        this.options = options;
        this.sinceStart = sinceStart;
    }

    /// <summary>Someone who plays in the window between its frames, or none.</summary>
    public IFrameGuest? Guest { get; init; }

    /// <summary>What a benchmark run measured; empty until one has run.</summary>
    public FrameStatistics Statistics => statistics;

    /// <summary>How long after the start the first frame was shown, once it has been.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    /// <summary>Opens the window and runs until it closes; <paramref name="displayHold"/> is let go once the window is up.</summary>
    public int Run(IDisposable displayHold)
    {
        // A desktop session that ends, a terminal that closes or Ctrl+C ends the game as a quit does, so what a
        // quit writes is written; a second signal, should the game not get as far, ends it at once.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToEnd);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToEnd);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToEnd);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        displayHold.Dispose();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Turnkey needs a graphical display: the window could not be opened");
            return Program.NoDisplayExitCode;
        }

        // Escape belongs to the game (menus, freeing the pointer), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            return RunWindow();
        }
        catch (InvalidOperationException exception)
        {
            Console.Error.WriteLine($"Turnkey: {exception.Message}");
            return Program.UsageExitCode;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunWindow()
    {
        using var renderer = new WorldRenderer(options.CheckCulling, options.ShowOverdraw);
        using var uiRenderer = new UiRenderer();
        using var input = new DesktopInput();
        using var loop = new EngineLoop();
        using var audio = new DesktopAudio();
        Application.PersistentDataPath = options.DataDirectory;
        Application.IsHeadless = false;
        HostOptions.DevPanel = options.DevPanel;
        UpdateScreen();

        // What a scene's interface draws with is painted as the scene loads (behind the loading screen, when there
        // is one), and so is what the kept objects show, the ads' banner among them.
        loop.Scenes.SceneLoaded += scene =>
        {
            uiRenderer.Prepare(scene);
            uiRenderer.Prepare(loop.Scenes.Persistent);
        };

        if (options.UiDemo)
        {
            UiDemoScreen.Start(loop);
        }
        else if (options.PropGallery)
        {
            Content.Props.Gallery.PropGallery.Start(loop);
        }
        else if (options.PeopleGallery)
        {
            PeopleGallery.Start(loop, options.PeopleClips);
        }
        else if (options.Demo)
        {
            DemoScene.Start(loop, options.DemoLoadTriangles);
        }
        else
        {
            if (options.ViewsAnOrdinaryDay)
            {
                Content.Tutorial.FirstStart.MarkLessonsHad(DataFolder.Store);
            }

            if (options.Lobby)
            {
                Boot.StartInLobby(loop);
            }
            else if (options.OpensOnLoadingScreen)
            {
                Boot.StartBehindLoadingScreen(loop);
            }
            else
            {
                Boot.Start(loop);
            }

            if (options.HandsDemo)
            {
                SkinningDemo.Start(loop);
            }

            if (options.SpriteDemo)
            {
                SpriteRenderingDemo.Start(loop);
            }

            if (options.Room is { } name && RoomVisit.Resolve(name) is { } room)
            {
                RoomVisit.Start(loop, room, options.Facing, options.Built);
            }
            else if (options.Built)
            {
                RoomVisit.Start(loop, null, null, built: true);
            }

            if (options.Crowd > 0)
            {
                outing = YardOuting.Start(loop, options.Crowd);
            }

            if (options.Popover is { } popover)
            {
                Demo.PopoverVisit.Start(loop, popover);
            }

            if (options.ServingDemo)
            {
                Demo.ServingDemo.Start(loop);
            }

            if (options.TalkDemo)
            {
                Demo.TalkDemo.Start(loop);
            }

            if (options.ProgressShowcase is { } showcase)
            {
                ProgressShowcase.Start(loop, showcase);
            }

            if (options.TimeOfDay is { } timeOfDay)
            {
                TimeOfDayVisit.Start(loop, timeOfDay);
            }
        }

        var guardEcho = options.EchoGuard ? new GuardEcho(loop) : null;
        Guest?.Start(loop);
        audio.Start();
        var first = true;
        var frameClock = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested && !endAsked)
        {
            var frameStartTicks = frameClock.ElapsedTicks;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            ApplyFrameRate();
            var deltaSeconds = first ? FirstFrameSeconds : Raylib.GetFrameTime();
            UpdateScreen();
            input.Gather();
            if (options.EchoInput)
            {
                Echo(input.Frame);
            }

            var stepStartTicks = frameClock.ElapsedTicks;
            loop.Step(deltaSeconds, input.Frame);
            var stepTicks = frameClock.ElapsedTicks - stepStartTicks;
            input.ApplyLockState(Input.LockState);
            guardEcho?.EchoIfDue();
            PlaceView();

            Raylib.BeginDrawing();
            Turnkey.Engine.Diagnostics.RenderNotifications.BeginCamera();
            var worldStartTicks = frameClock.ElapsedTicks;
            renderer.Render(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var worldTicks = frameClock.ElapsedTicks - worldStartTicks;
            // The overdraw view shows the world's layers alone: nothing is drawn over them.
            if (!options.ShowOverdraw)
            {
                ParticleRenderer.Draw(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                SpriteRenderingPass.Draw(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            }

            Turnkey.Engine.Diagnostics.RenderNotifications.EndCamera(renderer.DrawCalls, renderer.Triangles);
            var interfaceStartTicks = frameClock.ElapsedTicks;
            if (!options.ShowOverdraw)
            {
                uiRenderer.Draw();
            }

            var done = TakeScreenshotsDue();
            var presentStartTicks = frameClock.ElapsedTicks;
            Raylib.EndDrawing();
            var presentTicks = frameClock.ElapsedTicks - presentStartTicks;
            var interfaceTicks = presentStartTicks - interfaceStartTicks;
            loop.EndFrame();
            audio.Update();
            HoldSlowFrame(frameClock, frameStartTicks);

            if (first)
            {
                first = false;
                FirstFrameMilliseconds = sinceStart.Elapsed.TotalMilliseconds;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Turnkey: first frame {FirstFrameMilliseconds:F0} ms after start"));
            }

            if (options.BenchmarkSeconds > 0f)
            {
                var frameMilliseconds = Milliseconds(frameClock.ElapsedTicks - frameStartTicks);
                var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                measuringSince ??= BenchmarkStart();
                if (measuringSince is { } since && Time.UnscaledTime >= since)
                {
                    processorAtStart ??= ProcessorTime();
                    statistics.Add(frameMilliseconds, allocated, renderer.MainDraws, renderer.ShadowDraws, renderer.MainTriangles, renderer.ShadowTriangles, Milliseconds(stepTicks), Milliseconds(worldTicks), Milliseconds(interfaceTicks), Milliseconds(presentTicks), renderer.ShadowPassMilliseconds);
                }

                if (measuringSince is { } end && Time.UnscaledTime >= end + options.BenchmarkSeconds)
                {
                    ReportBenchmark(renderer);
                    break;
                }
            }

            if (done || (Guest is { } guest && !guest.TakeTurn(Time.UnscaledDeltaTime)))
            {
                break;
            }
        }

        return captureFailed ? Program.ScreenshotExitCode : 0;
    }

    private void AskToEnd(PosixSignalContext context)
    {
        if (endAsked)
        {
            return;
        }

        context.Cancel = true;
        endAsked = true;
    }

    /// <summary>
    /// When the measured stretch begins, once known: a second into the run, or with a crowd a second after the
    /// last of it has reached the yard, so that what is measured is the crowd there rather than its walk out.
    /// </summary>
    private double? BenchmarkStart()
    {
        if (outing is null)
        {
            return BenchmarkWarmUpSeconds;
        }

        if (!outing.InTheYard && Time.UnscaledTime < LongestOutingSeconds)
        {
            return null;
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Turnkey benchmark: {(outing.InTheYard ? "all" : "not all")} of {outing.Crowd.Count} prisoners in the yard after {Time.UnscaledTime:F1} s"));
        return Time.UnscaledTime + BenchmarkWarmUpSeconds;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// The one wait the frame loop may make, asked for on the command line: it makes this machine as slow as a loaded
    /// one, so that a window test can show what the game does with a frame's worth of input piled up.
    /// </summary>
    private void HoldSlowFrame(Stopwatch frameClock, long frameStartTicks)
    {
        var left = TimeSpan.FromSeconds(options.SlowFrameSeconds) - Stopwatch.GetElapsedTime(0, frameClock.ElapsedTicks - frameStartTicks);
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
    }

    private void ApplyFrameRate()
    {
        // A benchmark measures what a frame costs, so it does not wait for the next frame's turn.
        var wanted = options.BenchmarkSeconds > 0f ? 0 : Math.Max(0, Application.TargetFrameRate);
        if (wanted != appliedFrameRate)
        {
            Raylib.SetTargetFPS(wanted);
            appliedFrameRate = wanted;
        }
    }

    /// <summary>Puts the main camera at the eye asked for on the command line, turned as far as the run has gone.</summary>
    private void PlaceView()
    {
        if (options.View is not { } view || Turnkey.Engine.Rendering.Camera.Main is not { } camera)
        {
            return;
        }

        var now = view.Turned(options.TurnDegreesASecond, (float)Time.UnscaledTime);
        camera.Transform.SetPositionAndRotation(now.Position, Turnkey.Engine.Mathematics.Rotations.Euler(now.Pitch, now.Yaw));
    }

    private static void UpdateScreen()
    {
        Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }

    /// <summary>Writes any screenshot that is due; true when the run is over.</summary>
    private bool TakeScreenshotsDue()
    {
        var now = Time.UnscaledTime;
        var asked = Guest?.AsksForAPicture() == true;
        if (options.FramesDirectory is { } folder && (now >= nextStripAt || asked))
        {
            stripIndex++;
            Capture(Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"frame-{stripIndex:D4}.png")));
            nextStripAt = now + options.FramesEverySeconds;
        }

        if (options.ScreenshotAfterSeconds is not { } after || now < after)
        {
            return false;
        }

        if (options.ScreenshotFile is { } file)
        {
            Capture(file);
        }

        return true;
    }

    /// <summary>Writes the screen to a picture; a picture that cannot be written is said and makes the run fail.</summary>
    private void Capture(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Turnkey: the screenshot {path} could not be written: {exception.Message}");
            captureFailed = true;
            return;
        }

        // The screen is read before the frame is shown; the window library's own screenshot drops the folder.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, path))
        {
            Console.Error.WriteLine($"Turnkey: the screenshot {path} could not be written");
            captureFailed = true;
        }

        Raylib.UnloadImage(image);
    }

    private static void Echo(InputFrame frame)
    {
        foreach (var e in frame.KeyEvents)
        {
            Console.WriteLine($"key {(e.IsDown ? "down" : "up")} {(Key)e.Code}");
        }

        foreach (var e in frame.MouseEvents)
        {
            Console.WriteLine($"button {(e.IsDown ? "down" : "up")} {(MouseButton)e.Code}");
        }
    }

    /// <summary>The processor time of every thread of the process so far, the software renderer's workers included.</summary>
    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    private void ReportBenchmark(WorldRenderer renderer)
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        Console.WriteLine($"Turnkey benchmark: {statistics.Describe()}");

        // Wall time on a shared machine follows its load; the processor time a frame costs follows the frame's work.
        var processor = process.TotalProcessorTime - (processorAtStart ?? process.TotalProcessorTime);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Turnkey benchmark: processor time {processor.TotalMilliseconds / Math.Max(1, statistics.Count):F1} ms a frame over all threads"));
        if (renderer.Check is { } check)
        {
            Console.WriteLine($"Turnkey culling check: {check.Checked} hidden batches checked, {check.Seen} of them showed");
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Turnkey benchmark: last frame {renderer.MainDraws} draw calls and {renderer.MainTriangles} triangles from the camera " +
            $"({renderer.SkinnedDraws} skinned figures of {renderer.SkinnedTriangles} triangles among them), " +
            $"{renderer.ShadowDraws} draw calls and {renderer.ShadowTriangles} triangles into the shadow map; " +
            $"{renderer.BatchCount} static and {renderer.RestingBatchCount} resting batches, shadows over {renderer.ShadowedBounds.Size.X:F0} x {renderer.ShadowedBounds.Size.Z:F0} m, peak working set {process.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MB, " +
            $"{Screen.Width}x{Screen.Height}"));
    }
}
