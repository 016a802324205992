namespace Solvaren.Content.Tables;

/// <summary>Whole-number arithmetic in a table cell: + - * / %, brackets, variables, min(a, b) and max(a, b).</summary>
internal sealed class Formula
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
    public static int Evaluate(string text, Variables variables)
    {
        var formula = new Formula(text, variables);
        try
        {
            int value = formula.ReadSum();
            return formula.Peek() == '\0' ? value : throw formula.Unreadable();
        }
        catch (ArithmeticException)
        {
            throw new FormatException($"\"{text}\" overflows or divides by zero");
        }
    }

    private int ReadSum()
    {
        int value = ReadProduct();
        while (Take("+-") is { } sign)
        {
            value = checked(sign == '+' ? value + ReadProduct() : value - ReadProduct());
        }

        return value;
    }

    private int ReadProduct()
    {
        int value = ReadOperand();
        while (Take("*/%") is { } sign)
        {
            int operand = ReadOperand();
            value = sign switch
            {
                '*' => checked(value * operand),
                '/' => value / operand,
                _ => value % operand,
            };
        }

        return value;
    }

    private int ReadOperand()
    {
        switch (Take("-("))
        {
            case '-':
                return -ReadOperand();
            case '(':
                return ReadSumBefore(")");
        }

        string word = ReadWord();
        if (word is "min" or "max" && Take("(") != null)
        {
            int first = ReadSumBefore(",");
            int second = ReadSumBefore(")");
            return word == "min" ? Math.Min(first, second) : Math.Max(first, second);
        }

        return char.IsAsciiDigit(word[0]) ? int.Parse(word.Replace("_", "")) : Evaluate(m_variables[word], m_variables);
    }

    private int ReadSumBefore(string end)
    {
        int value = ReadSum();
        return Take(end) != null ? value : throw Unreadable();
    }

    private string ReadWord()
    {
        int start = m_position;
        while (m_position < m_text.Length && (char.IsAsciiLetterOrDigit(m_text[m_position]) || m_text[m_position] == '_'))
        {
            m_position++;
        }

        return m_position > start ? m_text[start..m_position] : throw Unreadable();
    }

    private char? Take(string signs) => signs.Contains(Peek()) ? m_text[m_position++] : null;

    private char Peek()
    {
        while (m_position < m_text.Length && m_text[m_position] == ' ')
        {
            m_position++;
        }

        return m_position < m_text.Length ? m_text[m_position] : '\0';
    }

    private FormatException Unreadable() => new($"\"{m_text}\" is not a whole number or a formula");
}
