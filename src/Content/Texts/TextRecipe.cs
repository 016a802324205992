/*
 * Merges labels and fixed texts into one language package, then sorts the banned and allowed words
 * into the lists for names and for chat.
 */
using Solvaren.Game.Core;

namespace Solvaren.Content.Texts;

/// <summary>The language package and the banned words.</summary>
public sealed class TextRecipe : Recipe
{
    public override void Make(Output output)
    {
        SortedDictionary<string, string> texts = LabelFile.Read();
        foreach ((string written, string shown) in LabelFile.ReadFixed())
        {
            // Both kinds share one set of keys, so Add throws if a fixed text is spelt like a
            // label's full name.
            texts.Add(written, shown);
        }

        output.BuiltIn($"Settings/LangData_{SystemLanguage.Japanese}", new TextAsset(LabelFile.Pack(texts)));

        var words = DataFiles.Yaml<Dictionary<string, List<string>>>("Texts/banned-words.yaml");
        output.BuiltIn(BannedWordData.kPath, new BannedWordData
        {
            taboo_name = [.. words["banned"], .. words["bannedInNames"]],
            taboo_chat = words["banned"],
            white_name = words["allowed"],
            white_chat = words["allowed"],
        });
    }
}
