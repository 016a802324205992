namespace Solvaren.Game.Core;

/// <summary>Display constants that only the client knows.</summary>
public sealed class ConstantSettings : Asset
{
    public const string kPath = "LocalDB/ConstantSettings";

    /// <summary>By card rarity, 1 to 5.</summary>
    [Stored] public string[] rarityName = ["", "N", "R", "SR", "SSR", "UR"];

    /// <summary>By difficulty, 1 to 4.</summary>
    [Stored] public string[] difficultyName = ["Error", "EASY", "NORMAL", "HARD", "EXTREME"];

    /// <summary>The deck slot shown at each position from the left: slot 1 stands in the middle.</summary>
    [Stored] public int[] deckMemberOrder = [4, 2, 1, 3, 5];

    /// <summary>By idol id, 1 to 15.</summary>
    [Stored] public string[] actorShortName = [.. Enumerable.Repeat("", 16)];

    private static ConstantSettings? s_instance;

    public static ConstantSettings instance
    {
        get
        {
            if (s_instance == null)
            {
                s_instance = BuiltIn.Load<ConstantSettings>(kPath) ?? new ConstantSettings();
            }

            return s_instance;
        }
    }
}
