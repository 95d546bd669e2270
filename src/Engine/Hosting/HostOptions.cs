using System.Globalization;

namespace Restorer.Engine.Hosting;

/// <summary>Command-line options shared by the desktop and headless hosts.</summary>
public sealed class HostOptions
{
    /// <summary>Folder for preferences, logs, screenshots and analytics; null means the default data folder.</summary>
    public string? DataDir { get; set; }

    /// <summary>Quit (saving as on window close) after this many seconds of real time.</summary>
    public float? QuitAfterSeconds { get; set; }

    /// <summary>Play no sound: the null audio backend keeps time as if sounds played.</summary>
    public bool NoAudio { get; set; }

    /// <summary>Developer option: once the game has entered the office, show the loading screen for this long.</summary>
    public float? HoldLoadingSeconds { get; set; }

    /// <summary>Developer option: once the office is entered, go to the order location of this id.</summary>
    public string? EnterOrderLocation { get; set; }

    /// <summary>Developer option: measure frame times and managed allocation per frame, and log them.</summary>
    public bool FrameStats { get; set; }

    /// <summary>Developer option: in the order location, open the close-up cleaning view of the object with this instance id.</summary>
    public string? CleanObject { get; set; }

    /// <summary>Developer option: with <see cref="CleanObject"/>, wipe every layer of that object at once, one after another.</summary>
    public bool WipeAll { get; set; }

    /// <summary>Developer option: with an order entered, once its before photo is taken, pick up all its trash and wipe all its splats.</summary>
    public bool FinishOrder { get; set; }

    /// <summary>Developer option: once the office is entered, open the window of this name.</summary>
    public string? OpenWindow { get; set; }

    /// <summary>Developer option: in the order location, start carrying the pre-placed item of this instance id, or a new item of this type.</summary>
    public string? CarryItem { get; set; }
    /// <summary>Developer option: replace the tutorial sheet with the rows of this JSON file before the first scene starts.</summary>
    public string? TutorialSheetFile { get; set; }

    public float? ScreenshotAfterSeconds { get; set; }
    public string? ScreenshotPath { get; set; }

    /// <summary>`--help` or `-h`: print <see cref="Usage"/> and do nothing else.</summary>
    public bool ShowHelp { get; set; }

    /// <summary>The longest wait any timed option accepts: a week, far past any scripted run.</summary>
    public const float MaxSeconds = 7 * 24 * 3600;

    public const string Usage =
        "Usage: Restorer.Desktop [options]\n" +
        "Options:\n" +
        "  -h, --help                       print this help and exit\n" +
        "  --data-dir DIR                   where preferences, logs, screenshots and analytics go\n" +
        "  --quit-after SECONDS             save and quit after SECONDS\n" +
        "  --screenshot-after SECONDS PATH  write a PNG of the window to PATH after SECONDS\n" +
        "  --no-audio                       play no sound (keeps the game's timing)\n" +
        "  --dev-hold-loading SECONDS       developer: after entering the office, hold the loading screen open\n" +
        "  --dev-enter-order LOCATION       developer: after entering the office, start an offered order in LOCATION (flat, kitchen, garage); quits when there is none\n" +
        "  --dev-frame-stats                developer: log median and p95 frame time and allocation per frame (600 frames after 120)\n" +
        "  --dev-clean OBJECT               developer: with --dev-enter-order, open the close-up cleaning view of OBJECT (e.g. Window_1)\n" +
        "  --dev-wipe-all                   developer: with --dev-clean, wipe every layer of the object at once, to see it clean\n" +
        "  --dev-open-window NAME           developer: after entering the office, open the window NAME (e.g. TestWindow)\n" +
        "  --dev-finish-order               developer: with --dev-enter-order, after the before photo pick up all trash and wipe all splats\n" +
        "  --dev-carry ITEM                 developer: with --dev-enter-order, carry the item ITEM (an instance id such as armchair_1, or a type such as Sofa)\n" +
        "  --dev-tutorial-sheet FILE        developer: run the tutorials of FILE (a JSON array of tutorial rows) instead of the shipped ones\n";

    /// <summary>Parses the options; an unknown or malformed option throws with a message that names it.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--data-dir":
                    options.DataDir = Value(args, ref i, arg);
                    break;
                case "--quit-after":
                    options.QuitAfterSeconds = Seconds(Value(args, ref i, arg), arg);
                    break;
                case "--screenshot-after":
                    options.ScreenshotAfterSeconds = Seconds(Value(args, ref i, arg), arg);
                    options.ScreenshotPath = Value(args, ref i, arg);
                    break;
                case "--help":
                case "-h":
                    options.ShowHelp = true;
                    break;
                case "--no-audio":
                    options.NoAudio = true;
                    break;
                case "--dev-enter-order":
                    options.EnterOrderLocation = Value(args, ref i, arg);
                    break;
                case "--dev-frame-stats":
                    options.FrameStats = true;
                    break;
                case "--dev-clean":
                    options.CleanObject = Value(args, ref i, arg);
                    break;
                case "--dev-carry":
                    options.CarryItem = Value(args, ref i, arg);
                    break;
                case "--dev-finish-order":
                    options.FinishOrder = true;
                    break;
                case "--dev-wipe-all":
                    options.WipeAll = true;
                    break;
                case "--dev-open-window":
                    options.OpenWindow = Value(args, ref i, arg);
                    break;
                case "--dev-tutorial-sheet":
                    options.TutorialSheetFile = Value(args, ref i, arg);
                    break;
                case "--dev-hold-loading":
                    options.HoldLoadingSeconds = Seconds(Value(args, ref i, arg), arg);
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{arg}'.\n{Usage}");
            }
        }

        if (options.CleanObject != null && options.EnterOrderLocation == null)
            throw new ArgumentException($"Option '--dev-clean' needs '--dev-enter-order LOCATION' too: '{options.CleanObject}' is looked for in that location.\n{Usage}");
        if (options.CarryItem != null && options.EnterOrderLocation == null)
            throw new ArgumentException($"Option '--dev-carry' needs '--dev-enter-order LOCATION' too: '{options.CarryItem}' is carried in that location.\n{Usage}");
        if (options.WipeAll && options.CleanObject == null) throw new ArgumentException($"Option '--dev-wipe-all' needs --dev-clean OBJECT.\n{Usage}");
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count) throw new ArgumentException($"Option '{option}' needs a value.\n{Usage}");
        return args[++i];
    }

    private static float Seconds(string text, string option)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds))
            throw new ArgumentException($"Option '{option}' needs a number of seconds, not '{text}'.\n{Usage}");
        if (seconds is < 0 or > MaxSeconds)
            throw new ArgumentException(
                $"Option '{option}' needs a number of seconds from 0 to {MaxSeconds.ToString(CultureInfo.InvariantCulture)}, not '{text}'.\n{Usage}");
        return seconds;
    }
}
