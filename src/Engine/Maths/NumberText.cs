using System.Globalization;

namespace Solvaren.Engine.Maths;

/// <summary>Numbers as text, whatever the culture: seven significant digits, halves away from zero, no "-0".</summary>
public static class NumberText
{
    public static string Format(float value) => (value + 0f).ToString("G7", CultureInfo.InvariantCulture);

    /// <param name="format">A .NET numeric format such as "N2", "F1" or "#,0.00".</param>
    public static string Format(float value, string format)
    {
        // The conversion to decimal keeps seven digits, and decimals round halves away from zero.
        return MathF.Abs(value) < 1e27f
            ? ((decimal)value).ToString(format, CultureInfo.InvariantCulture)
            : value.ToString(format, CultureInfo.InvariantCulture);
    }

    public static string Format(long value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
