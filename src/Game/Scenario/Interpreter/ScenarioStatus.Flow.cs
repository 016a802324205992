using System.Diagnostics.CodeAnalysis;
using TagType = Solvaren.Game.Scenario.BaseScenarioComponent.TagType;

namespace Solvaren.Game.Scenario;

// Which tag runs next: labels, returns and conditions. Tags outside any function share the scope of the empty name.
public sealed partial class ScenarioStatus
{
    private const int kMaxTagsInStep = 1000;
    private const int kMaxJumpsInStep = 500;

    // The scope of the tags outside any function, which they name with the empty text.
    private const string m_topScopeName = "TOP";

    private readonly Dictionary<string, int> m_dicLabelComponent = [];
    private readonly List<LabelInfo> m_listLabelExComponent = [];
    private readonly List<TypeIf> m_listIfComponent = [];
    private readonly HashSet<string> m_listEncountInclude = [];
    private readonly Dictionary<string, int> m_dicIndexComopnentReturn = [];

    // A scope has one open condition at most; a closed one keeps whether a branch was entered.
    private readonly Dictionary<string, Condition> m_dicIfStack = [];

    private int m_checkLoop;
    private int m_checkLoopLabel;

    public enum TypeIf
    {
        None,
        If,
        EndIf,
    }

    /// <summary>The label to go on at after the present tag.</summary>
    public string? labelNext { get; set; }

    public bool isReturn { get; set; }

    /// <summary>Return, and forget the return point.</summary>
    public bool isReturnOnce { get; set; }

    /// <summary>Moves on from a tag of the given scope.</summary>
    public void SetNextIndexComponent(string scopeName)
    {
        scopeName = ScopeOf(scopeName);
        if (m_checkLoop++ > kMaxTagsInStep)
        {
            SetError($"同フレーム中にコマンドが1000回以上実行、無限ループの疑惑有(index={indexComponent})", true);
        }
        else if (!FollowReturn(scopeName) && !FollowJump())
        {
            indexComponent++;
            if (indexComponent < indexComponentMax && m_dicIfStack.TryGetValue(scopeName, out Condition? condition)
                && condition.isOpen)
            {
                FollowCondition(condition);
            }
        }
    }

    public bool IsLabel(string label) => m_dicLabelComponent.ContainsKey(label);

    /// <summary>Moves to a label's tag. Labels belong to no scope, so the scope is not looked at.</summary>
    public bool SetLabelIndexComponent(string label, string? scopeName = null)
    {
        if (!m_dicLabelComponent.TryGetValue(label, out int index))
        {
            SetError($"未設定のラベル[{label}]が呼ばれた", true);
            return false;
        }

        indexComponent = index;
        return true;
    }

    public bool IsLabelEx(string label) => m_listLabelExComponent.Exists(entry => entry.label == label);

    public int GetCountLabelEx() => m_listLabelExComponent.Count;

    public LabelInfo? GetLabelExInfo(int idx) => m_listLabelExComponent.ElementAtOrDefault(idx);

    /// <summary>Moves behind the weighted label of that number.</summary>
    public bool SetLabelExIndexComponent(int index, [NotNullWhen(true)] out string? label)
    {
        LabelInfo? entry = GetLabelExInfo(index);
        label = entry?.label;
        indexComponent = entry?.index + 1 ?? indexComponent;
        return label != null;
    }

    /// <summary>Draws one of the weighted labels of a name, from a tag on, and moves behind it.</summary>
    /// <param name="labelBase">If given, the search ends at the first label that does not begin with it.</param>
    public bool SetLabelExIndexComponent(string? label, string? labelBase, int startIndex)
    {
        var candidates = new List<int>();
        foreach (LabelInfo entry in m_listLabelExComponent.Where(entry => entry.index >= startIndex))
        {
            if (entry.label == label)
            {
                candidates.AddRange(Enumerable.Repeat(entry.index, Math.Max(entry.rate, 0)));
            }

            if (!entry.label.StartsWith(labelBase ?? "", StringComparison.Ordinal))
            {
                break;
            }
        }

        if (candidates.Count == 0)
        {
            return false;
        }

        indexComponent = candidates[Rand.Range(0, candidates.Count)] + 1;
        ClearEnd();
        return true;
    }

    /// <summary>Makes a scope return to the tag after <paramref name="idx"/>, unless it has a return point.</summary>
    public void SetIndexComponentReturn(string scopeName, int idx)
    {
        if (scopeName != "")
        {
            m_dicIndexComopnentReturn.TryAdd(scopeName, idx + 1);
        }
    }

    public void SetIndexComponentReturn(string scopeName) => SetIndexComponentReturn(scopeName, indexComponent);

    /// <summary>True the first time that it is asked about a name.</summary>
    public bool CheckEncountInclude(string includeName) => includeName != "" && m_listEncountInclude.Add(includeName);

    /// <summary>Opens or closes the condition of a scope and says whether its present branch is skipped.</summary>
    public void SetIfStack(string scopeName, bool isStack, bool isStackSkip)
    {
        scopeName = ScopeOf(scopeName);
        m_dicIfStack.TryAdd(scopeName, new Condition());
        (m_dicIfStack[scopeName].isOpen, m_dicIfStack[scopeName].isSkipping) = (isStack, isStackSkip);
    }

    public void ClearIfStack(string scopeName) => m_dicIfStack.Remove(ScopeOf(scopeName));

    private static string ScopeOf(string scopeName) => scopeName == "" ? m_topScopeName : scopeName;

    private void ResetFlow()
    {
        m_dicLabelComponent.Clear();
        m_listLabelExComponent.Clear();
        m_listIfComponent.Clear();
        m_listEncountInclude.Clear();
        m_dicIndexComopnentReturn.Clear();
        m_dicIfStack.Clear();
        indexComponent = 0;
    }

    private void AddToFlow(BaseScenarioComponent tag)
    {
        int index = indexComponentMax;
        switch (tag.GetTagType())
        {
            case TagType.Include when tag.GetWritten("target") is { } file:
                SetIndexComponentReturn(BaseScenarioComponent.kIncludePrefixName + file, index);
                break;
            case TagType.Label when tag.GetWritten("name") is { } name && !m_dicLabelComponent.TryAdd(name, index):
                SetError($"同じラベル[{name}]を設定しようとした", false);
                break;
            case TagType.LabelEx when tag.GetWritten("name") is { } name:
                m_listLabelExComponent.Add(new LabelInfo(name, index, tag.GetInt("rate") ?? 1));
                break;
        }

        m_listIfComponent.Add(tag.GetTagType() switch
        {
            TagType.If => TypeIf.If,
            TagType.EndIf => TypeIf.EndIf,
            _ => TypeIf.None,
        });
    }

    private bool FollowReturn(string scopeName)
    {
        (bool returns, bool forgets) = (isReturn || isReturnOnce, isReturnOnce);
        isReturn = isReturnOnce = false;
        if (!returns || !m_dicIndexComopnentReturn.TryGetValue(scopeName, out int index))
        {
            return false;
        }

        indexComponent = index;
        if (forgets)
        {
            m_dicIndexComopnentReturn.Remove(scopeName);
        }

        ClearIfStack(scopeName);
        return true;
    }

    private bool FollowJump()
    {
        if (string.IsNullOrEmpty(labelNext) || !SetLabelIndexComponent(labelNext))
        {
            return false;
        }

        if (m_checkLoopLabel++ > kMaxJumpsInStep)
        {
            SetError($"同フレーム中にラベル遷移が50回以上発生、無限ループの疑惑有(label={labelNext})", true);
        }

        labelNext = null;
        return true;
    }

    private void FollowCondition(Condition condition)
    {
        if (condition.isEntered)
        {
            if (m_listIfComponent[indexComponent - 1] != TypeIf.None)
            {
                SkipTo(type => type == TypeIf.EndIf);
            }
        }
        else if (condition.isSkipping)
        {
            SkipTo(type => type != TypeIf.None);
        }
        else if (m_listIfComponent[indexComponent] == TypeIf.None)
        {
            condition.isEntered = true;
        }
        else
        {
            SkipTo(type => type == TypeIf.EndIf);
        }
    }

    private void SkipTo(Predicate<TypeIf> match) =>
        indexComponent = Math.Max(indexComponent, m_listIfComponent.FindIndex(indexComponent, match));

    /// <summary>A weighted label: its name, the index of its tag and its weight.</summary>
    public sealed record LabelInfo(string label, int index, int rate);

    private sealed class Condition
    {
        public bool isOpen;

        /// <summary>The present branch is not taken.</summary>
        public bool isSkipping;

        /// <summary>A branch has been taken, so no later one is.</summary>
        public bool isEntered;
    }
}
