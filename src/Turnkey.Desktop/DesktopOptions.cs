namespace Turnkey.Desktop;

/// <summary>How the desktop host was asked to run, read from its command line.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public required string DataDirectory { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Where to write one screenshot before quitting, or none.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>
    /// Seconds of game time (as the host feeds it, unscaled) before the screenshot is taken and the run ends; with
    /// no screenshot asked for, simply the end of the run. Null runs until the window closes.
    /// </summary>
    public float? ScreenshotAfterSeconds { get; init; }

    /// <summary>A folder for a strip of screenshots, or none.</summary>
    public string? FramesDirectory { get; init; }

    public float FramesEverySeconds { get; init; }

    /// <summary>Seconds to run and measure frame times for, or zero for a normal run.</summary>
    public float BenchmarkSeconds { get; init; }

    public bool DevPanel { get; init; }

    /// <summary>Draw every batch in view and report any that the walls would wrongly have hidden.</summary>
    public bool CheckCulling { get; init; }

    /// <summary>Draw every triangle from the camera as one faint grey layer, and nothing over the world, to show what each pixel pays for.</summary>
    public bool ShowOverdraw { get; init; }

    /// <summary>An eye that draws the world in place of the guard's, or none.</summary>
    public ViewPoint? View { get; init; }

    /// <summary>Degrees a second that <see cref="View"/> turns right, for looking all round in a strip.</summary>
    public float TurnDegreesASecond { get; init; }

    /// <summary>Open the developer's lighting test room in place of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Print each key and button event as the host hands it to the game, for window tests.</summary>
    public bool EchoInput { get; init; }

    /// <summary>The least a frame lasts, in seconds: a stand-in for a loaded machine, where one frame gathers much input.</summary>
    public float SlowFrameSeconds { get; init; }

    /// <summary>Print twice a second what the screen shows of the guard, his aim, the tasks, the marks and the panel that is up, for window scripts.</summary>
    public bool EchoGuard { get; init; }

    /// <summary>Extra static triangles the test room adds to load the renderer.</summary>
    public int DemoLoadTriangles { get; init; }

    /// <summary>Open the interface toolkit's test screen in place of the game.</summary>
    public bool UiDemo { get; init; }

    /// <summary>Play the guard's hand clips one after another in the game, for judging them.</summary>
    public bool HandsDemo { get; init; }

    /// <summary>Show a few world sprites and a pulsing button with a particle burst in the game, for judging them.</summary>
    public bool SpriteDemo { get; init; }

    /// <summary>Stand the guard at the kitchen's counter with trays and an order to serve, for judging the serving.</summary>
    public bool ServingDemo { get; init; }

    /// <summary>Stand two prisoners before the guard, one saying his line and one in a dialogue, for judging them close up.</summary>
    public bool TalkDemo { get; init; }

    /// <summary>Open the developer's gallery of every prop in place of the game.</summary>
    public bool PropGallery { get; init; }

    /// <summary>Open the developer's gallery of prisoners in place of the game.</summary>
    public bool PeopleGallery { get; init; }

    /// <summary>With <see cref="PeopleGallery"/>, the clips three prisoners play in turn, joined by +, or none for the crowd.</summary>
    public string? PeopleClips { get; init; }

    /// <summary>The prison room the guard starts in for this run, by name (see the room visit), or none for the saved one.</summary>
    public string? Room { get; init; }

    /// <summary>With <see cref="Room"/>, the guard's heading in degrees in place of the room's start point's.</summary>
    public float? Facing { get; init; }

    /// <summary>Show every building as bought for this run, saving nothing of it.</summary>
    public bool Built { get; init; }

    /// <summary>The time of day to move the light on to once the game starts, counted from 0 for the first; none leaves it.</summary>
    public int? TimeOfDay { get; init; }

    /// <summary>A progress screen to put up once the game has started, for judging its look; none for the plain game.</summary>
    public string? ProgressShowcase { get; init; }

    /// <summary>
    /// Residents to fill the built prison's cells with and let out into the yard through the game's own doors, or
    /// zero for none; the run plays over a throwaway data folder of its own.
    /// </summary>
    public int Crowd { get; init; }

    /// <summary>
    /// Whether the run opens on the loading screen. A player's run does; runs that take pictures, measure frames or
    /// visit a room start straight in the game unless asked for it with --loading-screen.
    /// </summary>
    public bool LoadingScreen { get; init; }

    /// <summary>Whether the run opens on the lobby, whose Play opens the prison.</summary>
    public bool Lobby { get; init; }

    /// <summary>A popover to open once the game has started, for judging its look; none opens nothing.</summary>
    public string? Popover { get; init; }

    /// <summary>Whether this run opens on the loading screen, as told under <see cref="LoadingScreen"/>.</summary>
    public bool OpensOnLoadingScreen =>
        LoadingScreen || (ScreenshotFile is null && FramesDirectory is null && BenchmarkSeconds <= 0f && View is null
            && Room is null && !Built && Crowd == 0 && TimeOfDay is null && Popover is null && !HandsDemo && !SpriteDemo && !ServingDemo && !TalkDemo);

    /// <summary>
    /// Whether the run is a developer's view of an ordinary day (a room, the prison built or crowded, a demo at
    /// the counter or the talk, a popover or a progress screen put up), which a first start's lessons would cover.
    /// </summary>
    public bool ViewsAnOrdinaryDay =>
        Room is not null || Built || Crowd > 0 || ServingDemo || TalkDemo || Popover is not null || ProgressShowcase is not null;
}
