namespace Restorer.Services.Save.Transformers;

/// <summary>
/// One link of a chain: the wrapped transformer acts first on the way out and last on the way back.
/// </summary>
public abstract class DataTransformerDecorator : IDataTransformer
{
    private readonly IDataTransformer _wrappedTransformer;

    protected DataTransformerDecorator(IDataTransformer wrappedTransformer)
    {
        _wrappedTransformer = wrappedTransformer;
    }

    public virtual string Transform(string data) => _wrappedTransformer.Transform(data);

    public virtual string Reverse(string data) => _wrappedTransformer.Reverse(data);
}
