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

    /// <summary>Developer option: once the office is entered, open the window of this name.</summary>
    public string? OpenWindow { get; set; }

    public float? ScreenshotAfterSeconds { get; set; }
    public string? ScreenshotPath { get; set; }

    public const string Usage =
        "Options:\n" +
        "  --data-dir DIR                   where preferences, logs, screenshots and analytics go\n" +
        "  --quit-after SECONDS             save and quit after SECONDS\n" +
        "  --screenshot-after SECONDS PATH  write a PNG of the window to PATH after SECONDS\n" +
        "  --no-audio                       play no sound (keeps the game's timing)\n" +
        "  --dev-hold-loading SECONDS       developer: after entering the office, hold the loading screen open\n" +
        "  --dev-enter-order LOCATION       developer: after entering the office, switch to the order scene in LOCATION (flat, kitchen, garage)\n" +
        "  --dev-frame-stats                developer: log median, p95 and worst frame time and allocation per frame and per second\n" +
        "                                   (600 frames from the first frame a movement key or the left mouse button is held)\n" +
        "  --dev-clean OBJECT               developer: with --dev-enter-order, open the close-up cleaning view of OBJECT (e.g. Window_1)\n" +
        "  --dev-open-window NAME           developer: after entering the office, open the window NAME (e.g. TestWindow)\n";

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
                case "--dev-open-window":
                    options.OpenWindow = Value(args, ref i, arg);
                    break;
                case "--dev-hold-loading":
                    options.HoldLoadingSeconds = Seconds(Value(args, ref i, arg), arg);
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{arg}'.\n{Usage}");
            }
        }

        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count) throw new ArgumentException($"Option '{option}' needs a value.\n{Usage}");
        return args[++i];
    }

    private static float Seconds(string text, string option)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || float.IsNaN(seconds))
            throw new ArgumentException($"Option '{option}' needs a number of seconds, not '{text}'.\n{Usage}");
        return seconds;
    }
}
