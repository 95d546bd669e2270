using Restorer.App.Loading;
using Restorer.Engine.Tasks;

namespace Restorer.Desktop;

/// <summary>A developer load unit that keeps the loading screen up for a while, so it can be looked at.</summary>
public sealed class HeldLoadUnit : ILoadUnit
{
    private readonly float _seconds;

    public HeldLoadUnit(float seconds)
    {
        _seconds = seconds;
    }

    public string DescriptionToken => "SceneLoadUnit";

    public async Task LoadAsync(IProgress<float>? progress = null)
    {
        progress?.Report(0.85f);
        await GameTask.Delay(_seconds, unscaled: true);
        progress?.Report(1f);
    }
}
