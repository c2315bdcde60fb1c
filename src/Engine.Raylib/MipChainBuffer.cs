using System.Runtime.InteropServices;
using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// A texture's mipmap chain made in native memory and freed as soon as it is uploaded. The UI font atlas's
/// is megabytes: made as managed arrays, it stayed resident as garbage until the next collection, and a
/// drive's frames allocate nothing, so none came.
/// </summary>
internal sealed unsafe class MipChainBuffer : IDisposable
{
    private readonly int _width;
    private readonly int _height;
    private readonly int _channels;
    private readonly int _length;
    private byte* _data;

    public MipChainBuffer(int width, int height, int channels)
    {
        (_width, _height, _channels) = (width, height, channels);
        _length = MipChain.TotalBytes(width, height, channels);
        _data = (byte*)NativeMemory.Alloc((nuint)_length);
    }

    /// <summary>The full-size level, to be painted before <see cref="Upload"/>.</summary>
    public Span<byte> FirstLevel => new(_data, _width * _height * _channels);

    /// <summary>Makes the smaller levels from the first and uploads the whole chain, filtered trilinearly.</summary>
    public Texture2D Upload(PixelFormat format)
    {
        ObjectDisposedException.ThrowIf(_data == null, this);
        MipChain.FillBelowFirst(new Span<byte>(_data, _length), _width, _height, _channels);
        var image = new Image { Data = _data, Width = _width, Height = _height, Mipmaps = MipChain.LevelCount(_width, _height), Format = format };
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void Dispose()
    {
        NativeMemory.Free(_data);
        _data = null;
    }
}
