using System.Text;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// A null-terminated UTF-8 copy of a string the UI draws, in a buffer kept for the next: a text that changes
/// every second (a clock, a counter) encodes into the same bytes and allocates nothing.
/// </summary>
internal sealed class Utf8Text
{
    private byte[] _bytes = new byte[256];

    /// <summary>The text's bytes and a terminating zero; good until the next call.</summary>
    public ReadOnlySpan<byte> Get(string text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_bytes.Length < most)
        {
            _bytes = new byte[Math.Max(most, _bytes.Length * 2)];
        }

        var count = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[count] = 0;
        return _bytes.AsSpan(0, count + 1);
    }
}
