/*
 * Scans a line once, character by character, gathering characters in one buffer that becomes a
 * token when a word or quoted text ends. Two flags hold the state: one is set inside quotes, the
 * other while an unquoted word is being built, and they are never both set. Blank and comment-only
 * lines give an empty list, which the parser skips.
 */
using System.Text;

namespace CheckpointDrive.Scripting;

/// <summary>Splits a script line into words: spaces separate them, double quotes group them, '#' outside quotes ends the line.</summary>
internal static class ScriptTokenizer
{
    /// <summary>The words of a line; throws <see cref="ScriptParseException"/> on an unclosed quote.</summary>
    public static List<ScriptToken> Split(string line)
    {
        var tokens = new List<ScriptToken>();
        var word = new StringBuilder();
        var inWord = false;
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted)
            {
                // Quotes have no escape character. An empty pair "" still gives a token, with
                // empty text.
                if (c == '"')
                {
                    tokens.Add(new ScriptToken(word.ToString(), Quoted: true));
                    word.Clear();
                    quoted = false;
                }
                else
                {
                    word.Append(c);
                }

                continue;
            }

            if (c == '#')
            {
                break;
            }

            // Only a quote that starts a word opens quoted text; in ab"c it is an ordinary
            // character.
            if (c == '"' && !inWord)
            {
                quoted = true;
                continue;
            }

            if (char.IsWhiteSpace(c))
            {
                Flush(tokens, word, ref inWord);
                continue;
            }

            word.Append(c);
            inWord = true;
        }

        if (quoted)
        {
            throw new ScriptParseException("a quoted text is not closed");
        }

        // The last word has no space after it to end it, so it is added here.
        Flush(tokens, word, ref inWord);
        return tokens;
    }

    private static void Flush(List<ScriptToken> tokens, StringBuilder word, ref bool inWord)
    {
        if (inWord)
        {
            tokens.Add(new ScriptToken(word.ToString(), Quoted: false));
            word.Clear();
            inWord = false;
        }
    }
}
