using System.Globalization;
using System.Text;

namespace Vexo.Core;

/// <summary>Money and score texts.</summary>
public static class StringExtention
{
    // The largest single-precision value below one million millions; amounts from it on are shown in "T".
    private const float TrillionThreshold = 999999995904f;

    /// <summary>The digits grouped by three from the right with a blank between groups (1 234 567).</summary>
    public static string ToScoreString(this int value)
    {
        var digits = Math.Abs((long)value).ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder(digits.Length + digits.Length / 3 + 1);
        if (value < 0)
        {
            text.Append('-');
        }

        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
            {
                text.Append(' ');
            }

            text.Append(digits[i]);
        }

        return text.ToString();
    }

    /// <summary>An amount given in hundredths.</summary>
    public static string ToMoneyString(this int hundredths) => ToMoneyString(hundredths / 100f);

    /// <summary>An amount with two decimals where they matter, abbreviated from a thousand on (K, M, B, T).</summary>
    public static string ToMoneyString(this float value)
    {
        if (value < 1000f)
        {
            return NumberToString(Nearest(value * 100f), false, true);
        }

        if (value < 100000f)
        {
            return NumberToString(Nearest(value / 1000f * 100f), false, true) + "K";
        }

        if (value < 1000000f)
        {
            return NumberToString(Nearest(value / 1000f * 100f), true, true) + "K";
        }

        if (value < 100000000f)
        {
            return NumberToString(Nearest(value / 1000000f * 100f), false, true) + "M";
        }

        if (value < 1000000000f)
        {
            return NumberToString(Nearest(value / 1000000f * 100f), true, true) + "M";
        }

        if (value < TrillionThreshold)
        {
            return NumberToString(Nearest(value / 1000000000f * 100f), false, true) + "B";
        }

        return NumberToString(Nearest(value / 1000000000000f * 100f), false, true) + "T";
    }

    /// <summary>A whole number of hundredths as text: thousands separated by ",", the fraction after "." unless it
    /// is cut off.</summary>
    public static string NumberToString(float hundredths, bool isCeil, bool isSmartCeil)
    {
        var text = hundredths.ToString(CultureInfo.InvariantCulture);
        string integer;
        string fraction;
        if (text.Length > 2)
        {
            integer = GroupThousands(text[..^2]);
            fraction = text[^2..];
        }
        else
        {
            integer = "0";
            fraction = Formating(hundredths);
        }

        var isWholeFraction = int.TryParse(fraction, NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) && f == 0;
        if ((isSmartCeil && isWholeFraction) || hundredths >= 100000f || isCeil)
        {
            return integer;
        }

        return integer + "." + fraction;
    }

    public static string Formating(this float value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return value < 10f ? "0" + text : text;
    }

    public static string Formating(this int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return value > 9 ? text : "0" + text;
    }

    private static float Nearest(float value) => MathF.Round(value, MidpointRounding.ToEven);

    private static string GroupThousands(string digits)
    {
        var text = new StringBuilder(digits.Length + digits.Length / 3);
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0 && char.IsDigit(digits[i - 1]))
            {
                text.Append(',');
            }

            text.Append(digits[i]);
        }

        return text.ToString();
    }
}
