namespace Restorer.App.Loading;

/// <summary>A load step that takes a parameter; it has no description token.</summary>
public interface ILoadUnit<in T>
{
    Task Load(T param, IProgress<float>? progress = null);
}
