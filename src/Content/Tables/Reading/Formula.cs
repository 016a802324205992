/*
 * Computes a cell's text by recursive descent, straight to a value and without a syntax tree.
 * Evaluate starts ReadSum, which asks ReadProduct for its terms, which asks ReadOperand for its
 * factors; brackets, min and max lead from there back to ReadSum. The methods share m_position,
 * which only moves forward, so a sign or word once taken cannot be read again.
 */
namespace Solvaren.Content.Tables;

/// <summary>
/// Arithmetic in a table cell, in the type of its column: + - * / %, brackets, variables, min(a, b) and max(a, b).
/// </summary>
internal sealed class Formula<T>
    where T : INumber<T>
{
    private readonly string m_text;
    private readonly Variables m_variables;
    private int m_position;

    private Formula(string text, Variables variables)
    {
        m_text = text;
        m_variables = variables;
    }

    /// <exception cref="FormatException">The text is no formula, or names something that is no number.</exception>
    public static T Evaluate(string text, Variables variables)
    {
        var formula = new Formula<T>(text, variables);
        try
        {
            T value = formula.ReadSum();
            // Reading stops at the first sign that cannot continue the sum, so leftover text has
            // to be refused here: "2 3" yields 2 and then fails at the 3.
            return formula.Peek() == '\0' ? value : throw formula.Unreadable();
        }
        catch (ArithmeticException)
        {
            throw new FormatException($"\"{text}\" overflows or divides by zero");
        }
    }

    private static bool IsInWord(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '.';

    private T ReadSum()
    {
        T value = ReadProduct();
        while (Take("+-") is { } sign)
        {
            value = checked(sign == '+' ? value + ReadProduct() : value - ReadProduct());
        }

        return value;
    }

    /// <summary>
    /// Works from left to right in the type of the column: "7 / 2 * 2" is 6 for int, as 7 / 2 gives
    /// 3, but 7 for float.
    /// </summary>
    private T ReadProduct()
    {
        T value = ReadOperand();
        while (Take("*/%") is { } sign)
        {
            T operand = ReadOperand();
            value = sign switch
            {
                '*' => checked(value * operand),
                '/' => value / operand,
                _ => value % operand,
            };
        }

        return value;
    }

    private T ReadOperand()
    {
        switch (Take("-("))
        {
            case '-':
                // The minus applies to the next operand alone, before any multiplication.
                return -ReadOperand();
            case '(':
                return ReadSumBefore(")");
        }

        string word = ReadWord();
        // The bracket is taken only after these two words, so a variable may be called "min" as
        // long as no bracket follows it.
        if (word is "min" or "max" && Take("(") != null)
        {
            T first = ReadSumBefore(",");
            T second = ReadSumBefore(")");
            return word == "min" ? T.Min(first, second) : T.Max(first, second);
        }

        // A variable's text is a formula of its own, computed before it is used: with n as "1 +
        // 2", "2 * n" is 6 and not 4.
        return char.IsAsciiDigit(word[0])
            ? T.Parse(word.Replace("_", ""), null)
            : Evaluate(m_variables[word], m_variables);
    }

    private T ReadSumBefore(string end)
    {
        T value = ReadSum();
        return Take(end) != null ? value : throw Unreadable();
    }

    private string ReadWord()
    {
        int start = m_position;
        while (m_position < m_text.Length && IsInWord(m_text[m_position]))
        {
            m_position++;
        }

        return m_position > start ? m_text[start..m_position] : throw Unreadable();
    }

    /// <summary>
    /// Peek skips blanks first, so m_position already stands on the sign when it is read; at the
    /// end of the text nothing matches and nothing moves.
    /// </summary>
    private char? Take(string signs) => signs.Contains(Peek()) ? m_text[m_position++] : null;

    private char Peek()
    {
        while (m_position < m_text.Length && m_text[m_position] == ' ')
        {
            m_position++;
        }

        return m_position < m_text.Length ? m_text[m_position] : '\0';
    }

    private FormatException Unreadable() => new($"\"{m_text}\" is not a number or a formula");
}
