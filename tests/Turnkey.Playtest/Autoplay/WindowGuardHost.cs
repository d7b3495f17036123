using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.ExceptionServices;
using Turnkey.Desktop;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// The desktop window under the autoplayer's hands. Every key, mouse motion and click is sent as real input
/// through the window system (with the xdotool program), so the game receives it from its event poll exactly
/// as from a person; what is sent during a turn arrives in the next frame. The autoplayer plays on a thread of
/// its own and the window's thread hands it the game frame by frame: its <see cref="Step"/> returns once the
/// window has played a frame and waits, so the game is read only while the window's thread waits for it.
/// </summary>
internal sealed class WindowGuardHost(Action<WindowGuardHost> play) : IGuardHost, IFrameGuest
{
    private const string Tool = "xdotool";
    private const string WindowTitle = "^Turnkey$";
    private const string LeftButton = "1";

    /// <summary>How long the window's thread waits for one turn before it calls the player hung.</summary>
    private static readonly TimeSpan LongestTurn = TimeSpan.FromMinutes(2);

    private readonly SemaphoreSlim yourTurn = new(0);
    private readonly SemaphoreSlim turnDone = new(0);
    private readonly List<string> commands = [];
    private EngineLoop? loop;
    private string? window;
    private Vector2 unsentMotion;
    private volatile bool playerDone;
    private volatile bool windowClosed;
    private volatile bool pictureAsked;

    /// <summary>What ended the player's thread, when it was an exception.</summary>
    public ExceptionDispatchInfo? Failure { get; private set; }

    public SceneManager Scenes => (loop ?? throw new InvalidOperationException("The window has not started the game")).Scenes;

    public float FrameSeconds { get; private set; }

    /// <summary>Frames the window has played with the player at the controls.</summary>
    public long Frames { get; private set; }

    /// <summary>Calls of the input tool, one at most a frame.</summary>
    public long ToolCalls { get; private set; }

    public void Start(EngineLoop engineLoop)
    {
        loop = engineLoop;
        var thread = new Thread(Play) { IsBackground = true, Name = "Autoplayer" };
        thread.Start();
    }

    /// <summary>Asks for the coming frame in the window's strip of frames, beside those it takes on time.</summary>
    public void AskForAPicture() => pictureAsked = true;

    public bool AsksForAPicture()
    {
        var asked = pictureAsked;
        pictureAsked = false;
        return asked;
    }

    public bool TakeTurn(float frameSeconds)
    {
        if (playerDone)
        {
            return false;
        }

        FrameSeconds = frameSeconds;
        Frames++;
        yourTurn.Release();
        if (!turnDone.Wait(LongestTurn))
        {
            throw new InvalidOperationException($"the autoplayer took no turn for {LongestTurn.TotalSeconds:F0} s");
        }

        return !playerDone;
    }

    /// <summary>The window has closed: a player still waiting for a frame is let go, and his next step ends his game.</summary>
    public void WindowClosed()
    {
        windowClosed = true;
        yourTurn.Release();
    }

    public void Press(Key key) => commands.AddRange(["keydown", XKeys.Name(key)]);

    public void Release(Key key) => commands.AddRange(["keyup", XKeys.Name(key)]);

    public void MoveMouse(Vector2 pixels)
    {
        // The window system moves in whole pixels; what is left over goes with the next motion, so slow turns add up.
        unsentMotion += pixels;
        var whole = new Vector2(MathF.Truncate(unsentMotion.X), MathF.Truncate(unsentMotion.Y));
        if (whole == Vector2.Zero)
        {
            return;
        }

        unsentMotion -= whole;

        // The window's rows run downwards; the game's mouse motion is positive upwards.
        commands.AddRange(["mousemove_relative", "--", Number(whole.X), Number(-whole.Y)]);
    }

    public void Click(Vector2 pixel)
    {
        // The game's pixels count from the lower left, the window's from the top left.
        var x = MathF.Round(pixel.X);
        var y = MathF.Round(Screen.Height - pixel.Y);
        commands.AddRange(["mousemove", "--window", Window, Number(x), Number(y), "click", LeftButton]);
    }

    public void Step()
    {
        Send();
        turnDone.Release();
        yourTurn.Wait();
        if (windowClosed)
        {
            throw new WindowClosedException();
        }
    }

    private string Window => window ?? throw new InvalidOperationException("The game's window has not been found");

    private void Play()
    {
        yourTurn.Wait();
        try
        {
            // The window is up by the end of the first frame; keys go to whichever window has the focus.
            window = Run("search", "--onlyvisible", "--name", WindowTitle).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
                ?? throw new InvalidOperationException("The game's window was not found on the display");
            Run("windowfocus", "--sync", window);
            play(this);
        }
        catch (WindowClosedException)
        {
            // The window ended the game first; the player's part simply stops.
        }
        catch (Exception exception)
        {
            Failure = ExceptionDispatchInfo.Capture(exception);
        }
        finally
        {
            playerDone = true;
            turnDone.Release();
        }
    }

    /// <summary>Sends what this turn pressed, moved and clicked in one call, so that it reaches one frame together.</summary>
    private void Send()
    {
        if (commands.Count == 0)
        {
            return;
        }

        Run([.. commands]);
        commands.Clear();
        ToolCalls++;
    }

    private static string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(Tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{Tool} could not be started");
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Tool} {string.Join(' ', arguments)} ended with {process.ExitCode}: {errors.Trim()}");
        }

        return output;
    }

    private static string Number(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
