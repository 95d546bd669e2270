namespace Restorer.Services.Save.Transformers;

/// <summary>The identity: the innermost link of a chain.</summary>
public sealed class MockDataTransformer : IDataTransformer
{
    public string Transform(string data) => data;

    public string Reverse(string data) => data;
}
