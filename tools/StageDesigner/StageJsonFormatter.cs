/*
 * Turns a StageFile into indented JSON text with a fixed layout. Format serializes the file to a
 * node tree, then Write walks it, choosing a layout by node kind and recursing through WriteObject
 * and WriteList. All of them append to one shared StringBuilder, and depth carries the nesting
 * level.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

/// <summary>Writes a layout file readably: one field a line, number lists such as positions on one line.</summary>
internal static class StageJsonFormatter
{
    public static string Format(StageFile file)
    {
        var node = JsonSerializer.SerializeToNode(file, StageFileJsonContext.Default.StageFile)!;
        var text = new StringBuilder();
        Write(node, text, 0);
        // Line ends are a plain \n here and throughout, so the text is the same on each platform.
        return text.Append('\n').ToString();
    }

    private static void Write(JsonNode? node, StringBuilder text, int depth)
    {
        switch (node)
        {
            case JsonObject obj:
                WriteObject(obj, text, depth);
                break;
            // Must come before the general array case, which would match these too. [1.5,0,2]
            // becomes [1.5, 0, 2] on one line.
            case JsonArray array when IsFlat(array):
                text.Append('[').AppendJoin(", ", array.Select(v => v!.ToJsonString())).Append(']');
                break;
            case JsonArray array:
                WriteList(array, text, depth);
                break;
            default:
                // A JSON null arrives as a null node, so it is spelled out.
                text.Append(node?.ToJsonString() ?? "null");
                break;
        }
    }

    private static void WriteObject(JsonObject obj, StringBuilder text, int depth)
    {
        text.Append("{\n");
        var i = 0;
        foreach (var (name, value) in obj)
        {
            Indent(text, depth + 1).Append('"').Append(name).Append("\": ");
            Write(value, text, depth + 1);
            // The count goes up before the comparison, so the last field gets no comma.
            text.Append(++i < obj.Count ? ",\n" : "\n");
        }

        Indent(text, depth).Append('}');
    }

    private static void WriteList(JsonArray array, StringBuilder text, int depth)
    {
        if (array.Count == 0)
        {
            text.Append("[]");
            return;
        }

        text.Append("[\n");
        for (var i = 0; i < array.Count; i++)
        {
            Indent(text, depth + 1);
            Write(array[i], text, depth + 1);
            text.Append(i + 1 < array.Count ? ",\n" : "\n");
        }

        Indent(text, depth).Append(']');
    }

    /// <summary>
    /// A null element is not a JsonValue, so a list holding one goes to WriteList; an empty list
    /// counts as flat and prints as [].
    /// </summary>
    private static bool IsFlat(JsonArray array) => array.All(v => v is JsonValue);

    private static StringBuilder Indent(StringBuilder text, int depth) => text.Append(' ', depth * 2);
}
