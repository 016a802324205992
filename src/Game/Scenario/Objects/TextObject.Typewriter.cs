namespace Solvaren.Game.Scenario;

public sealed partial class TextObject
{
    /// <summary>
    /// Follows the tags of words written one character at a time. A character is typed, with a pause and a count,
    /// unless it is written inside a tag: from an opening "&lt;" up to the "&gt;" that closes the last open one. That
    /// closing "&gt;" is typed like any character, so a coloured span shows at once and then takes one pause.
    /// </summary>
    public struct Typewriter
    {
        private int m_depth;
        private bool m_isInTag;

        /// <summary>Whether any character of the words is written inside a tag.</summary>
        public static bool HasTags(string words)
        {
            var typewriter = new Typewriter();
            for (int index = 0; index < words.Length; index++)
            {
                if (!typewriter.Write(words, index))
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>Writes the character at the index; true when it is typed, false when it comes with its tag.</summary>
        public bool Write(string words, int index)
        {
            char letter = words[index];
            if (letter == '<' && index < words.Length - 1)
            {
                m_depth += words[index + 1] == '/' ? -1 : 1;
                m_isInTag = true;
            }
            else if (letter == '>' && m_depth < 1)
            {
                m_isInTag = false;
            }

            return !m_isInTag;
        }
    }
}
