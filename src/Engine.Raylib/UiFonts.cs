using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>The UI's regular and bold fonts, found among the system fonts, or the built-in font.</summary>
internal sealed class UiFonts : IDisposable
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

    public UiFonts(DeviceLog log)
    {
        (Regular, _ownsRegular) = Load("DejaVuSans.ttf", log);
        (Bold, _ownsBold) = Load("DejaVuSans-Bold.ttf", log);
        if (!_ownsBold && _ownsRegular)
        {
            Bold = Regular;
        }
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public Font For(bool bold) => bold ? Bold : Regular;

    public void Dispose()
    {
        if (_ownsBold && !Bold.Equals(Regular))
        {
            Raylib_cs.Raylib.UnloadFont(Bold);
        }

        if (_ownsRegular)
        {
            Raylib_cs.Raylib.UnloadFont(Regular);
        }
    }

    private static (Font Font, bool Owned) Load(string file, DeviceLog log)
    {
        var path = Find(file);
        if (path is not null)
        {
            var codepoints = Codepoints();
            var font = Raylib_cs.Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib_cs.Raylib.IsFontValid(font))
            {
                Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }
        }

        log.Once("ui-font-" + file, LogLevel.Warning, $"UI font {file} not found in the system fonts ({string.Join(", ", Folders)}); using the built-in font");
        return (Raylib_cs.Raylib.GetFontDefault(), false);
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
