using System.Globalization;
using System.Text;

namespace Restorer.App.Common;

/// <summary>Short texts of large numbers with magnitude suffixes (K, M, ..., A to ZZ), and small number and type helpers.</summary>
public sealed class StringExtension
{
    private static StringExtension? _instance;
    private static StringBuilder _stringBuilder = new();

    private readonly List<string> _postfixes = new();

    /// <summary>The instance made by the last <see cref="Build"/>; null before it.</summary>
    public static StringExtension? Instance => _instance;

    /// <summary>Makes the instance: plain numbers, then <paramref name="postfixes"/>, then "A" to "Z", then "AA" to "ZZ".</summary>
    public static void Build(List<string> postfixes)
    {
        _instance = new StringExtension();
        _stringBuilder = new StringBuilder();
        var suffixes = _instance._postfixes;
        suffixes.Add(string.Empty);
        suffixes.AddRange(postfixes);
        for (var letter = 'A'; letter <= 'Z'; letter++) suffixes.Add(letter.ToString());
        for (var first = 'A'; first <= 'Z'; first++)
        for (var second = 'A'; second <= 'Z'; second++)
            suffixes.Add(string.Format("{0}{1}", first, second));
    }

    /// <summary>The number divided down by thousands with its suffix: 1500 as "1.50K", 2000 as "2K".</summary>
    public string CutFloat(double number, bool roundFirstGrade)
    {
        var index = 0;
        if (number >= 1000)
        {
            do
            {
                number /= 1000;
                index++;
            } while (index < _postfixes.Count - 1 && number >= 1000);
        }

        _stringBuilder.Clear();
        var whole = Math.Truncate(number);
        if ((index == 0 && roundFirstGrade) || number - whole < 0.01f)
            _stringBuilder.Append(IsZero(whole) ? "0" : whole.ToString("F0", CultureInfo.CurrentCulture));
        else
            _stringBuilder.AppendFormat(CultureInfo.CurrentCulture, "{0:F2}", number);

        _stringBuilder.Append(_postfixes[index]);
        return _stringBuilder.ToString();
    }

    /// <summary>The number rounded up to a whole number.</summary>
    public string RoundFloat(float number) => ((long)MathF.Ceiling(number)).ToString(CultureInfo.CurrentCulture);

    /// <summary>The value rounded up to two decimals: 1.231 gives 1.24, -1.239 gives -1.23.</summary>
    public static double RoundUpToTwoDecimals(double value) => Math.Ceiling(value * 100) / 100;

    /// <summary>The type's name without its namespace.</summary>
    public string TypeToString<T>()
    {
        var name = typeof(T).ToString();
        return name[(name.LastIndexOf('.') + 1)..];
    }

    private static bool IsZero(double value) => Math.Abs(value) < double.Epsilon;
}
