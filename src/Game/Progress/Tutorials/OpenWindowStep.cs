/*
 * Opens the configured window on start; if the key is unknown, it logs an error and completes so
 * the tutorial is not left waiting.
 */
using Restorer.App.Common;

namespace Restorer.Progress.Tutorials;

/// <summary>Opens a window by its key when it starts.</summary>
public sealed class OpenWindowStep : TutorialStep
{
    private readonly OpenWindowData _data;

    public OpenWindowStep(TutorialElem config) : base(config)
        => _data = TutorialExtensions.Read<OpenWindowData>(config.StepJSON, "StepJSON");

    public override void Start()
    {
        base.Start();
        // Other exceptions are not caught here, and this method does not complete the step after a
        // successful opening.
        try
        {
            WindowService.Open(_data.WindowId ?? "");
        }
        catch (KeyNotFoundException)
        {
            Log.Default.E($"Tutorial step of order {Order}: no window '{_data.WindowId}' to open; the step completes");
            Complete();
        }
    }
}
