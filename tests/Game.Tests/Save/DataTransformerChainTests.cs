/*
 * Checks that the save transformers can be stacked in either order and undone exactly, and that
 * damaged or foreign input is refused. Build turns a chain name into nested transformers around
 * MockDataTransformer; Transform works from the innermost outwards and Reverse goes back the other
 * way. The remaining tests look more closely at the gzip and encryption layers.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Restorer.Services.Save.Transformers;

namespace Restorer.Game.Tests.Save;

public sealed class DataTransformerChainTests
{
    private const string Password = "test password";

    public static TheoryData<string, string> Chains()
    {
        var data = new TheoryData<string, string>();
        // Five chains times four texts give 20 rows. The texts cover nothing at all, plain ASCII,
        // JSON with characters beyond ASCII, and a long repetitive string.
        foreach (var chain in new[] { "identity", "gzip", "aes", "aes(gzip)", "gzip(aes)" })
        foreach (var text in new[] { "", "abc", "{\"Id\":\"flat\",\"Name\":\"Квартира ✓\"}", new string('x', 10_000) })
            data.Add(chain, text);
        return data;
    }

    /// <summary>
    /// In a name the outer layer comes first: aes(gzip) compresses and then encrypts, gzip(aes)
    /// encrypts and then compresses.
    /// </summary>
    private static IDataTransformer Build(string chain) => chain switch
    {
        "identity" => new MockDataTransformer(),
        "gzip" => new GzipDataCompressor(new MockDataTransformer()),
        "aes" => new AesDataEncryption(new MockDataTransformer(), Password),
        "aes(gzip)" => new AesDataEncryption(new GzipDataCompressor(new MockDataTransformer()), Password),
        "gzip(aes)" => new GzipDataCompressor(new AesDataEncryption(new MockDataTransformer(), Password)),
        _ => throw new ArgumentException(chain),
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Every_chain_gives_the_text_back(string chain, string text)
    {
        var transformer = Build(chain);

        Assert.Equal(text, transformer.Reverse(transformer.Transform(text)));
    }

    [Fact]
    public void Compression_writes_a_standard_gzip_stream_as_base64()
    {
        var stored = new GzipDataCompressor(new MockDataTransformer()).Transform("abc");

        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(stored)), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        Assert.Equal("abc", reader.ReadToEnd());
    }

    [Fact]
    public void Encryption_compresses_first_and_each_call_gives_another_output()
    {
        var chain = new AesDataEncryption(new GzipDataCompressor(new MockDataTransformer()), Password);

        var first = chain.Transform("same text");
        var second = chain.Transform("same text");

        Assert.NotEqual(first, second);
        Assert.Equal("same text", chain.Reverse(second));
        // Undoes only the encryption layer; what is left must be plain compressor output, which
        // proves that compression ran first.
        var inner = new AesDataEncryption(new MockDataTransformer(), Password).Reverse(first);
        Assert.Equal("same text", new GzipDataCompressor(new MockDataTransformer()).Reverse(inner));
    }

    [Fact]
    public void Every_changed_byte_of_enciphered_data_is_refused()
    {
        var aes = new AesDataEncryption(new MockDataTransformer(), Password);
        var stored = Convert.FromBase64String(aes.Transform("{\"Soft\":100}"));

        for (var i = 0; i < stored.Length; i++)
        {
            var changed = (byte[])stored.Clone();
            // XOR with 1 flips the lowest bit, so the byte is always different, and re-encoding
            // keeps the base64 valid; the refusal therefore has to come from a cryptographic check
            // rather than from parsing. Working on a clone keeps it to one changed byte at a time.
            changed[i] ^= 0x01;
            Assert.ThrowsAny<CryptographicException>(() => aes.Reverse(Convert.ToBase64String(changed)));
        }
    }

    /// <summary>
    /// The second password differs from the right one only in the case of its last letter.
    /// </summary>
    [Theory]
    [InlineData("wrong password")]
    [InlineData("test passworD")]
    public void Another_password_is_refused(string other)
    {
        var stored = new AesDataEncryption(new MockDataTransformer(), Password).Transform("secret");

        Assert.ThrowsAny<CryptographicException>(() => new AesDataEncryption(new MockDataTransformer(), other).Reverse(stored));
    }

    /// <summary>
    /// AAAA is valid base64, so it gets past the step that stops the first input, but it gives only
    /// three bytes, too few for a gzip header.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    public void Malformed_input_fails_instead_of_decoding(string input)
    {
        var aes = new AesDataEncryption(new MockDataTransformer(), Password);
        var gzip = new GzipDataCompressor(new MockDataTransformer());

        Assert.ThrowsAny<Exception>(() => aes.Reverse(input));
        Assert.ThrowsAny<Exception>(() => gzip.Reverse(input));
    }

    [Fact]
    public void A_missing_password_is_refused_when_the_chain_is_built()
    {
        Assert.ThrowsAny<ArgumentException>(() => new AesDataEncryption(new MockDataTransformer(), ""));
    }
}
