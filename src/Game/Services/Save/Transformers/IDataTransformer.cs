namespace Restorer.Services.Save.Transformers;

/// <summary>Turns a stored text into another text and back; <c>Reverse(Transform(x))</c> gives <c>x</c>.</summary>
public interface IDataTransformer
{
    string Transform(string data);

    string Reverse(string data);
}
