/*
 * Adds compression to a transformer chain: Transform compresses what the wrapped link returns, and
 * Reverse decompresses before passing the text inward, undoing the steps in opposite order.
 */
using System.IO.Compression;
using System.Text;

namespace Restorer.Services.Save.Transformers;

/// <summary>Gzip of the UTF-8 text, stored as Base64.</summary>
public sealed class GzipDataCompressor : DataTransformerDecorator
{
    public GzipDataCompressor(IDataTransformer wrappedTransformer) : base(wrappedTransformer)
    {
    }

    public override string Transform(string data) => Compress(base.Transform(data));

    public override string Reverse(string data) => base.Reverse(Decompress(data));

    private static string Compress(string text)
    {
        using var buffer = new MemoryStream();
        // Disposing the gzip stream writes its last block and trailer, so it must close before
        // ToArray; leaveOpen keeps the buffer usable.
        using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            gzip.Write(bytes, 0, bytes.Length);
        }

        return Convert.ToBase64String(buffer.ToArray());
    }

    private static string Decompress(string text)
    {
        using var input = new MemoryStream(Convert.FromBase64String(text));
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        // Bytes that are not valid UTF-8 throw here instead of turning into replacement
        // characters.
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(output.ToArray());
    }
}
