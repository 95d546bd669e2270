// Bench.csproj one folder up compiles every file below it; only this folder's own project defines INPUT_CHECK.
#if INPUT_CHECK
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Restorer.Engine.Input;

namespace Restorer.Bench.InputCheck;

/// <summary>Opens a window, reads the game's action document through the Raylib backend and prints every action callback.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var document = args.Length > 0 ? args[0] : "../../tests/Engine.Tests/Input/Fixtures/UserInput.json";
        var seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(640, 360, "InputCheck");
        Raylib.SetTargetFPS(60);
        var clock = Stopwatch.StartNew();
        var input = new InputSystem(new RaylibInputBackend(), () => clock.Elapsed.TotalSeconds) { EnhancedTouchEnabled = true };
        using var asset = InputActionAsset.FromJson(File.ReadAllText(document), input);
        asset.Enable();
        foreach (var action in asset)
        {
            action.Started += Print;
            action.Performed += Print;
            action.Canceled += Print;
        }

        var lastTouch = TouchPhase.None;
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            input.Update();
            if (input.Keyboard[Key.L].WasPressedThisFrame)
            {
                input.CursorLock = input.CursorLock == CursorLockMode.Locked ? CursorLockMode.None : CursorLockMode.Locked;
                Console.WriteLine($"cursor {input.CursorLock}");
            }

            var touch = input.ActiveTouches.Count > 0 ? input.ActiveTouches[0].Phase : TouchPhase.None;
            if (touch != lastTouch && touch is not (TouchPhase.Stationary or TouchPhase.Moved))
                Console.WriteLine($"touch 0 {touch} at {(input.ActiveTouches.Count > 0 ? input.ActiveTouches[0].Position : Vector2.Zero)}");
            lastTouch = touch;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(20, 24, 30, 255));
            var y = 10;
            foreach (var action in asset)
            {
                Raylib.DrawText($"{action}: {action.Phase} {action.ReadValueAsObject()} {action.LastDevice?.Kind}", 10, y, 16, Color.RayWhite);
                y += 20;
            }

            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
        return 0;
    }

    private static void Print(InputActionContext context) =>
        Console.WriteLine($"{context.Action} {context.Phase} {context.ReadValueAsObject()} by {context.Control?.ToString() ?? "-"}");
}
#endif
