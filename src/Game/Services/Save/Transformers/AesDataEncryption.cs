using System.Security.Cryptography;
using System.Text;

namespace Restorer.Services.Save.Transformers;

/// <summary>
/// AES-256-GCM under a key derived from the caller's password (PBKDF2-SHA256, a random salt per call).
/// Stored as Base64 of salt, nonce, ciphertext and tag; data that was changed or enciphered under
/// another password is refused with a <see cref="CryptographicException"/>.
/// </summary>
public sealed class AesDataEncryption : DataTransformerDecorator
{
    public const int SaltSize = 16;
    public const int NonceSize = 12;
    public const int TagSize = 16;
    public const int Iterations = 100_000;

    private readonly byte[] _password;

    /// <param name="password">Supplied by whoever builds the chain; it is never stored outside this object.</param>
    public AesDataEncryption(IDataTransformer wrappedTransformer, string password) : base(wrappedTransformer)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        _password = Encoding.UTF8.GetBytes(password);
    }

    public override string Transform(string data) => Encrypt(base.Transform(data));

    public override string Reverse(string data) => base.Reverse(Decrypt(data));

    private string Encrypt(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var output = new byte[SaltSize + NonceSize + plain.Length + TagSize];
        var salt = output.AsSpan(0, SaltSize);
        var nonce = output.AsSpan(SaltSize, NonceSize);
        var cipher = output.AsSpan(SaltSize + NonceSize, plain.Length);
        var tag = output.AsSpan(SaltSize + NonceSize + plain.Length, TagSize);
        RandomNumberGenerator.Fill(salt);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(DeriveKey(salt), TagSize);
        aes.Encrypt(nonce, plain, cipher, tag);
        return Convert.ToBase64String(output);
    }

    private string Decrypt(string text)
    {
        var input = Convert.FromBase64String(text);
        if (input.Length < SaltSize + NonceSize + TagSize)
            throw new CryptographicException("The enciphered data is too short to hold its salt, nonce and tag.");
        var cipherLength = input.Length - SaltSize - NonceSize - TagSize;
        var salt = input.AsSpan(0, SaltSize);
        var nonce = input.AsSpan(SaltSize, NonceSize);
        var cipher = input.AsSpan(SaltSize + NonceSize, cipherLength);
        var tag = input.AsSpan(SaltSize + NonceSize + cipherLength, TagSize);
        var plain = new byte[cipherLength];
        using var aes = new AesGcm(DeriveKey(salt), TagSize);
        aes.Decrypt(nonce, cipher, tag, plain);
        return Encoding.UTF8.GetString(plain);
    }

    private byte[] DeriveKey(ReadOnlySpan<byte> salt) =>
        Rfc2898DeriveBytes.Pbkdf2(_password, salt, Iterations, HashAlgorithmName.SHA256, 32);
}
