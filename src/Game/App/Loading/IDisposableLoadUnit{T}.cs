namespace Restorer.App.Loading;

/// <summary>A parameterised load unit whose owner disposes it after the run.</summary>
public interface IDisposableLoadUnit<in T> : ILoadUnit<T>, IDisposable
{
}
