namespace Restorer.App.Loading;

/// <summary>A load unit whose owner disposes it after the run.</summary>
public interface IDisposableLoadUnit : ILoadUnit, IDisposable
{
}
