using System.Text;

namespace Restorer.App.Common;

/// <summary>Short random text tokens.</summary>
public static class RandomHash
{
    /// <summary>The first <paramref name="length"/> (0 to 48) characters of a new random token.</summary>
    public static string New(int length)
    {
        var text = Convert.ToBase64String(Encoding.UTF8.GetBytes(Guid.NewGuid().ToString()));
        if (length < 0 || length > text.Length)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"A random hash has 0 to {text.Length} characters.");
        return text[..length];
    }
}
