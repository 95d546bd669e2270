/*
 * Makes text fit between the quotes of a JSON string, which the caller writes itself, and builds a
 * new string only when some character needs replacing.
 */
using System.Globalization;
using System.Text;

namespace Restorer.Engine.Analytics;

/// <summary>Escapes text for a JSON string literal.</summary>
public static class JsonText
{
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        StringBuilder? escaped = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var replacement = c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\b' => "\\b",
                '\f' => "\\f",
                _ when c < ' ' || c == '\u2028' || c == '\u2029' => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                _ => null,
            };
            if (replacement == null)
            {
                escaped?.Append(c);
                continue;
            }

            // The first replacement copies the i characters already passed, which needed no
            // change. For a"b, i is 1, so a is copied, then \" and b are appended.
            escaped ??= new StringBuilder(text.Length + 8).Append(text, 0, i);
            escaped.Append(replacement);
        }

        return escaped?.ToString() ?? text;
    }
}
