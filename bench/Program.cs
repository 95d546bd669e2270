/*
 * Picks the timings to run from the first argument, with none meaning "all", and calls the
 * matching bench classes one after another. The location benches take an optional second argument
 * and are not part of "all". An unknown mode prints the usage to the error stream and exits with
 * 2.
 */
using System.Diagnostics;
using Restorer.Bench;

// Hand-run timings; see the README's "Benchmarks" section.
var mode = args.Length > 0 ? args[0] : "all";
switch (mode)
{
    // Prints a bare number with an invariant decimal point, so it parses alike under any locale.
    case "boot-once":
        Console.WriteLine(BootBench.MeasureOnce().ToString("F3", System.Globalization.CultureInfo.InvariantCulture));
        break;
    case "boot":
        BootBench.Run();
        break;
    case "save":
        SaveBench.Run();
        break;
    case "tweens":
        TweenBench.Run();
        break;
    case "paint":
        PaintBench.Run();
        ArrangementBench.Run();
        break;
    case "arrangement":
        ArrangementBench.Run();
        break;
    case "cleaned-size":
        CleanedSizeBench.Run(args.Length > 1 ? args[1] : "flat");
        break;
    case "finders":
        FindersBench.Run(args.Length > 1 ? args[1] : "kitchen");
        break;
    case "all":
        BootBench.Run();
        SaveBench.Run();
        TweenBench.Run();
        PaintBench.Run();
        ArrangementBench.Run();
        break;
    default:
        Console.Error.WriteLine("usage: Restorer.Bench [boot|save|tweens|paint|arrangement|cleaned-size [location]|finders [location]|all]");
        return 2;
}

return 0;
