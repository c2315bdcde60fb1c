namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Which square tiles of the screen the UI paints into: the painted layer is copied to the screen only
/// there, in rectangles of tiles that never overlap.
/// </summary>
internal sealed class UiTileCover
{
    /// <summary>The tiles' side in pixels: small, so that little more than what the UI paints is copied.</summary>
    public const int Tile = 16;

    private readonly List<UiTileRect> _rectangles = [];
    private readonly List<UiTileRect> _open = [];
    private readonly List<UiTileRect> _carried = [];
    private bool[] _covered = [];

    /// <summary>Tiles across the screen.</summary>
    public int Columns { get; private set; }

    /// <summary>Tiles down the screen.</summary>
    public int Rows { get; private set; }

    /// <summary>Marks the tiles that the commands of both lists may paint on a screen of the given size.</summary>
    public void Mark(UiDrawList first, UiDrawList second, int width, int height) =>
        Mark(first, second, width, height, first.Count + second.Count);

    /// <summary>Marks the tiles that the first <paramref name="count"/> commands of both lists (in order) may paint.</summary>
    public void Mark(UiDrawList first, UiDrawList second, int width, int height, int count)
    {
        Columns = Math.Max(1, (width + Tile - 1) / Tile);
        Rows = Math.Max(1, (height + Tile - 1) / Tile);
        if (_covered.Length < Columns * Rows)
        {
            _covered = new bool[Columns * Rows];
        }

        Array.Clear(_covered);
        if (!Mark(first, Math.Min(count, first.Count)))
        {
            Mark(second, Math.Clamp(count - first.Count, 0, second.Count));
        }

        GatherRectangles();
    }

    /// <summary>
    /// The covered tiles as rectangles, found when they were marked: each row's runs of covered tiles, a
    /// run joined to the one above it when both span the same columns. A panel is one rectangle instead
    /// of a run for every row of tiles it crosses.
    /// </summary>
    public IReadOnlyList<UiTileRect> Rectangles => _rectangles;

    /// <summary>Whether the UI may paint into a tile.</summary>
    public bool IsCovered(int column, int row) => _covered[(row * Columns) + column];

    /// <summary>Marks the tiles of a list's first commands; true when one covers all of them.</summary>
    private bool Mark(UiDrawList list, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Kind == UiDrawKind.Clip || UiDrawBounds.IsInvisible(c))
            {
                continue;
            }

            var r = UiDrawBounds.Of(c);
            if (r == PixelRect.Unbounded)
            {
                Array.Fill(_covered, true, 0, Columns * Rows);
                return true;
            }

            MarkRect(r.Inflate(1));
        }

        return false;
    }

    private void GatherRectangles()
    {
        _rectangles.Clear();
        _open.Clear();
        for (var row = 0; row < Rows; row++)
        {
            _carried.Clear();
            var column = 0;
            while (column < Columns)
            {
                if (!IsCovered(column, row))
                {
                    column++;
                    continue;
                }

                var start = column;
                while (column < Columns && IsCovered(column, row))
                {
                    column++;
                }

                _carried.Add(Extend(start, column, row));
            }

            _rectangles.AddRange(_open);
            _open.Clear();
            _open.AddRange(_carried);
        }

        _rectangles.AddRange(_open);
    }

    /// <summary>The rectangle open from the row above over the same columns, one row taller, or a new one.</summary>
    private UiTileRect Extend(int startColumn, int endColumn, int row)
    {
        for (var i = 0; i < _open.Count; i++)
        {
            var above = _open[i];
            if (above.StartColumn == startColumn && above.EndColumn == endColumn)
            {
                _open.RemoveAt(i);
                return above with { EndRow = row + 1 };
            }
        }

        return new UiTileRect(startColumn, endColumn, row, row + 1);
    }

    private void MarkRect(PixelRect r)
    {
        if (!UiDrawBounds.Overlaps(r, new PixelRect(0, 0, Columns * Tile, Rows * Tile)))
        {
            return;
        }

        var left = Math.Clamp((int)MathF.Floor(r.X / Tile), 0, Columns - 1);
        var right = Math.Clamp((int)MathF.Floor(r.Right / Tile), 0, Columns - 1);
        var top = Math.Clamp((int)MathF.Floor(r.Y / Tile), 0, Rows - 1);
        var bottom = Math.Clamp((int)MathF.Floor(r.Bottom / Tile), 0, Rows - 1);
        for (var row = top; row <= bottom; row++)
        {
            Array.Fill(_covered, true, (row * Columns) + left, right - left + 1);
        }
    }
}
