/*
 * Carries out a script's conditional tags through calls on the status, each under the tag's scope
 * name. An if or elseif evaluates its terms in Holds and hands SetIfStack the negated result, so
 * true there means that the condition failed. An else hands over false without a test, and endif
 * clears the scope's entry.
 */
namespace Solvaren.Game.Scenario;

/// <summary>Each parameter is a term of the condition. They combine from left to right, without precedence.</summary>
public class IfComponent : BaseScenarioComponent
{
    public IfComponent()
        : this("if")
    {
    }

    protected IfComponent(string tagName)
        : base(tagName, TagType.If, "")
    {
    }

    public override bool IsFreeParam() => true;

    public override void UpdateStatus(ScenarioStatus status) => status.SetIfStack(m_scopeName, true, !Holds(status));

    private static bool Compare(SignType sign, string left, string right)
    {
        int a = ScenarioStatus.ParseOrZero(left);
        int b = ScenarioStatus.ParseOrZero(right);
        // Equality compares the texts, so "01" and "1" differ, while the named operators compare
        // the parsed numbers.
        return sign switch
        {
            SignType.Not => a != b,
            SignType.Dainari => a > b,
            SignType.Shonari => a < b,
            SignType.DainariEqual => a >= b,
            SignType.ShonariEqual => a <= b,
            SignType.And => (a & b) != 0,
            _ => left == right,
        };
    }

    private bool Holds(ScenarioStatus status)
    {
        bool result = false;
        foreach (var (key, value) in parameters)
        {
            // A key without a stored operator has index -1, which reads as the default, Equal.
            SignType sign = GetDecodeSign(m_signValues.ElementAtOrDefault(m_signKeys.IndexOf(key)), out bool isOR);
            string left = key.Replace(ScenarioParser.kCmdDupSuffix, "");
            result = Compare(sign, status.GetValue(left), status.GetValue(value));
            // A true term before "||", or a false one before an "and", settles everything: in "a
            // and b || c", a false a gives false and c is not read. Without terms the result stays
            // false.
            if (result == isOR)
            {
                break;
            }
        }

        return result;
    }
}

public sealed class ElseifComponent() : IfComponent("elseif");

public sealed class ElseComponent() : BaseScenarioComponent("else", TagType.If, "")
{
    public override void UpdateStatus(ScenarioStatus status) => status.SetIfStack(m_scopeName, true, false);
}

public sealed class EndifComponent() : BaseScenarioComponent("endif", TagType.EndIf, "")
{
    public override void UpdateStatus(ScenarioStatus status) => status.ClearIfStack(m_scopeName);
}
