using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>The UI's regular and bold fonts, found among the system fonts, or the built-in font.</summary>
internal sealed unsafe class UiFonts : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled (with mipmaps) to the drawn size.</summary>
    public const int BaseSize = 64;

    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/local/share/fonts",
        "/Library/Fonts",
        "C:/Windows/Fonts",
    ];

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;
    private readonly Font _regular;
    private readonly Font _bold;
    private readonly bool _merged;
    private readonly Texture2D _shared;
    private readonly List<(string Key, LogLevel Level, string Text)> _notes = [];

    /// <summary>Loads the fonts; the window must be open. What went wrong is told to the game's log by <see cref="LogNotes"/>.</summary>
    public UiFonts()
    {
        (_regular, _ownsRegular) = Load("DejaVuSans.ttf");
        (_bold, _ownsBold) = Load("DejaVuSans-Bold.ttf");
        if (_ownsRegular)
        {
            Span<Font> fonts = [_regular, _bold];
            var owned = _ownsBold ? fonts : fonts[..1];
            _merged = UiFontAtlas.TryMerge(owned, out _shared);
            _regular = fonts[0];
            _bold = _ownsBold ? fonts[1] : _regular;
        }

        if (!_merged)
        {
            // Only a font that keeps its own texture needs its mipmaps; merged ones share the atlas's.
            SmoothScaling(ref _regular, _ownsRegular);
            SmoothScaling(ref _bold, _ownsBold && !_bold.Equals(_regular));
            _notes.Add(("ui-font-atlas", LogLevel.Info, "UI fonts keep their own textures; regular and bold text are drawn in separate batches"));
        }
    }

    public Font Regular => _regular;

    public Font Bold => _bold;

    public Font For(bool bold) => bold ? _bold : _regular;

    /// <summary>Logs what went wrong while loading (the fonts may be loaded before the game has a log), once each.</summary>
    public void LogNotes(DeviceLog log)
    {
        foreach (var (key, level, text) in _notes)
        {
            log.Once(key, level, text);
        }
    }

    public void Dispose()
    {
        if (_merged)
        {
            UiFontAtlas.UnloadGlyphs(_regular);
            if (_ownsBold)
            {
                UiFontAtlas.UnloadGlyphs(_bold);
            }

            Raylib_cs.Raylib.UnloadTexture(_shared);
            return;
        }

        if (_ownsBold && !_bold.Equals(_regular))
        {
            Raylib_cs.Raylib.UnloadFont(_bold);
        }

        if (_ownsRegular)
        {
            Raylib_cs.Raylib.UnloadFont(_regular);
        }
    }

    private (Font Font, bool Owned) Load(string file)
    {
        var path = Find(file);
        if (path is not null)
        {
            var codepoints = Codepoints();
            var font = Raylib_cs.Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib_cs.Raylib.IsFontValid(font))
            {
                return (font, true);
            }
        }

        _notes.Add(("ui-font-" + file, LogLevel.Warning, $"UI font {file} not found in the system fonts ({string.Join(", ", Folders)}); using the built-in font"));
        return (Raylib_cs.Raylib.GetFontDefault(), false);
    }

    private static void SmoothScaling(ref Font font, bool owned)
    {
        if (owned)
        {
            Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
    }

    private static string? Find(string file)
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        // Dashes, quotes, ellipsis, bullet, euro, arrows, check mark, star.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2713, 0x2605, 0x00D7]);
        return [.. list];
    }
}
