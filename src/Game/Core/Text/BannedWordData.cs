namespace Solvaren.Game.Core;

/// <summary>The word lists of <see cref="BannedWord"/>. A white word protects the banned words inside it.</summary>
public sealed class BannedWordData : Asset
{
    public const string kPath = "BannedWordData";

    [Stored] public List<string> taboo_name = [];
    [Stored] public List<string> taboo_chat = [];
    [Stored] public List<string> white_name = [];
    [Stored] public List<string> white_chat = [];

    public IEnumerable<string> taboo_pattern_name => taboo_name.Select(WordUtil.ToKatakanaFromHiragana);

    public IEnumerable<string> taboo_pattern_chat => taboo_chat.Select(WordUtil.ToKatakanaFromHiragana);

    public IEnumerable<string> white_pattern_name => white_name;

    public IEnumerable<string> white_pattern_chat => white_chat;
}
