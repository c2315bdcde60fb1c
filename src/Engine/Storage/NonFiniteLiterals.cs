namespace CheckpointDrive.Engine.Storage;

/// <summary>
/// Finds the bare literals that some writers put in JSON for numbers it cannot hold (NaN, Infinity,
/// -Infinity) and puts them in quotes, which makes the document valid and each such value a text.
/// </summary>
internal static class NonFiniteLiterals
{
    private static readonly byte[][] Literals = ["NaN"u8.ToArray(), "Infinity"u8.ToArray(), "-Infinity"u8.ToArray(), "+Infinity"u8.ToArray()];

    /// <summary>The JSON with every such literal quoted, or null when it holds none.</summary>
    public static byte[]? Quote(ReadOnlySpan<byte> json)
    {
        var output = new List<byte>(json.Length + 16);
        var found = false;
        var inText = false;
        for (var i = 0; i < json.Length; i++)
        {
            var b = json[i];
            if (inText)
            {
                inText = !(b == '"' && !IsEscaped(json, i));
            }
            else if (b == '"')
            {
                inText = true;
            }
            else if (LiteralAt(json, i) is { } literal)
            {
                output.Add((byte)'"');
                output.AddRange(literal);
                output.Add((byte)'"');
                i += literal.Length - 1;
                found = true;
                continue;
            }

            output.Add(b);
        }

        return found ? [.. output] : null;
    }

    private static byte[]? LiteralAt(ReadOnlySpan<byte> json, int at)
    {
        foreach (var literal in Literals)
        {
            var end = at + literal.Length;
            if (json[at..].StartsWith(literal) && (end == json.Length || IsDelimiter(json[end])) && FollowsValueStart(json, at))
            {
                return literal;
            }
        }

        return null;
    }

    private static bool FollowsValueStart(ReadOnlySpan<byte> json, int at)
    {
        for (var i = at - 1; i >= 0; i--)
        {
            if (!IsSpace(json[i]))
            {
                return json[i] is (byte)':' or (byte)',' or (byte)'[';
            }
        }

        return true;
    }

    private static bool IsEscaped(ReadOnlySpan<byte> json, int quote)
    {
        var backslashes = 0;
        for (var i = quote - 1; i >= 0 && json[i] == '\\'; i--)
        {
            backslashes++;
        }

        return backslashes % 2 == 1;
    }

    private static bool IsDelimiter(byte b) => IsSpace(b) || b is (byte)',' or (byte)'}' or (byte)']';

    private static bool IsSpace(byte b) => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n';
}
