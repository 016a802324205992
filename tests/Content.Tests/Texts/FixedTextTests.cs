using System.Text.RegularExpressions;
using Solvaren.Content.Texts;
using Solvaren.Game.Core;

namespace Solvaren.Content.Tests.Texts;

/// <summary>The texts that the game keeps in its code in Japanese reach an English player in English.</summary>
public sealed partial class FixedTextTests
{
    /// <summary>Files whose Japanese no player reads as interface: character tables, the kana that mouths follow,
    /// the show editor's descriptions, the messages for script writers and the developer's live readouts.</summary>
    private static readonly string[] s_notInterface =
    [
        "Core/Text/JIS.cs", "Core/Text/WordUtil.cs", "Core/Text/WorldTextLayout.cs",
        "Idol/LipSync/ActorLipSync.cs", "Idol/LipSyncTool/LipSync.cs", "Idol/LipSyncTool/makeMain.cs",
        "Cutscene/StageActors/Performance/StageActorLipSyncAction.cs", "Cutscene/Groups/GroupLists.cs",
        "Cutscene/StageActors/Performance/StageActorFacialAction.cs",
        "Cutscene/StageActors/Performance/StageActorSpecialLipSyncAction.cs",
        "Scenario/Mini/ScenarioControllerMini.Talk.cs", "Scenario/Scripts/ScenarioParser.Tags.cs",
        "Scenario/Scripts/ScenarioAnalyzer.cs", "Scenario/Scripts/ScenarioParser.cs",
        "Scenario/Interpreter/ScenarioStatus.Flow.cs", "Scenario/Interpreter/ScenarioStatus.cs",
        "Scenario/Interpreter/ScenarioStatus.Variables.cs", "Scenario/Tags/BaseScenarioComponent.cs",
        "Scenario/Progress/ScenarioData.Rewards.cs", "Scenario/Progress/ScenarioData.cs",
        "Scenario/Objects/ImageObject.cs", "Scenario/Objects/ModelObject.cs", "Scenario/Player/ScenarioLoader.cs",
        "Scenario/Objects/FadeObject.cs",
        "Scenario/Tags/RewardTags.cs", "Scenario/Objects/RewardObject.cs",

        // The developer's readouts over a live, whose Japanese words are part of their format.
        "Rhythm/Debug/DebugMngr.Switches.cs", "Rhythm/Debug/RhythmDebugViews.cs", "Rhythm/Debug/RhythmBench.cs",
        "Rhythm/Rozororuv/Effects/RhythmRozororuvDebugFanInfo.cs", "Rhythm/Modes/Timing/RhythmTimingAdjustFinishPopup.cs",

        // What a drop place writes to the developer's log.
        "Core/Input/UIDrop.cs",

        // The name that a unit is given until the player names it, which is stored with the account.
        "Data/Decks/DeckSet.cs",
    ];

    private static string GameSource => Path.Combine(BuiltContent.Artifacts, "..", "src", "Game");

    [Fact]
    public void Every_Japanese_text_in_the_games_code_has_an_English_form()
    {
        SortedDictionary<string, string> forms = LabelFile.ReadFixed();
        List<string> missing = [];
        foreach (string file in Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(GameSource, file).Replace('\\', '/');
            if (s_notInterface.Contains(name))
            {
                continue;
            }

            foreach ((int index, string line) in File.ReadLines(file).Index())
            {
                if (ToTheDevelopersLog().IsMatch(line) || ForTheShowEditor().IsMatch(line))
                {
                    continue;
                }

                foreach (Match literal in Literal().Matches(CommentStart().Split(line, 2)[0]))
                {
                    string text = literal.Groups["text"].Value;
                    if (Japanese().IsMatch(text) && (literal.Groups["interpolated"].Success
                        || !forms.ContainsKey(Unescape(text)) || !ShownThroughThePackage(line)))
                    {
                        missing.Add($"{name}({index + 1}): {literal.Value}");
                    }
                }
            }
        }

        Assert.True(
            missing.Count == 0,
            "Not shown through Lang.Fixed, built from pieces or without a form in fixed.txt:\n"
            + string.Join("\n", missing));
    }

    [Fact]
    public void A_form_takes_the_same_arguments_and_no_code_is_a_labels()
    {
        HashSet<int> labels = [.. LabelFile.Declared.Select(LabelCode.Of)];
        foreach ((string written, string shown) in LabelFile.ReadFixed())
        {
            Assert.Equal(Places(written), Places(shown));
            Assert.DoesNotContain(LabelCode.Of(written), labels);
            Assert.DoesNotMatch(Japanese(), shown);
        }
    }

    /// <summary>Shown through <see cref="Lang.Fixed(string)"/> there, or kept in a field or a list for that.</summary>
    private static bool ShownThroughThePackage(string line) =>
        line.Contains("Lang.Fixed(", StringComparison.Ordinal) || Field().IsMatch(line);

    private static string Unescape(string text) =>
        text.Replace(@"\n", "\n").Replace("\\\"", "\"").Replace(@"\\", "\\");

    private static string[] Places(string text) => [.. Place().Matches(text).Select(place => place.Value).Order()];

    [GeneratedRegex(@"(?<interpolated>\$)?""(?<text>(?:[^""\\]|\\.)*)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"^\s*((\[Stored\] )?(private|internal|public) [^(]*= |\[?"")")]
    private static partial Regex Field();

    [GeneratedRegex(@"(?<=^\s*)//|(?<=;\s*)//")]
    private static partial Regex CommentStart();

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex Japanese();

    /// <summary>A line written to the developer's log, in the words that the team reads there.</summary>
    [GeneratedRegex(@"\bLog\.(Error|Warning|Info)\(")]
    private static partial Regex ToTheDevelopersLog();

    /// <summary>The label and description by which the show editor lists a kind of track or key.</summary>
    [GeneratedRegex(@"^\s*\[Timeline(Key|Track)\(")]
    private static partial Regex ForTheShowEditor();

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Place();
}
