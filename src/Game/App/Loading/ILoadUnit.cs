namespace Restorer.App.Loading;

/// <summary>One step of a loading run: a description token and an asynchronous load with an optional progress sink.</summary>
public interface ILoadUnit
{
    string DescriptionToken { get; }
    Task LoadAsync(IProgress<float>? progress = null);
}
