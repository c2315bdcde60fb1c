using CheckpointDrive.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The GPU side of a render texture: while the camera drawing it keeps its view from one frame to the next
/// (a mirror under a still camera), each frame draws into one buffer and the frame's surfaces sample the
/// other, which the frame before completed. Sampling a target in the frame that draws it makes the GPU finish
/// that pass first (the software rasteriser makes the game's thread wait for it); the price is that moving
/// things show in the texture a frame late, in a view that is otherwise the same. When the view changes, or
/// the texture was not drawn in the last frame, the frame draws and samples one buffer, as a single target
/// would. The second buffer is made the first time a view holds.
/// </summary>
internal sealed class RenderTargetPair : IDisposable
{
    private readonly RenderTexture2D[] _buffers = new RenderTexture2D[2];
    private readonly TargetAlternation _alternation;
    private readonly int _width;
    private readonly int _height;

    public RenderTargetPair(int width, int height)
    {
        (_width, _height) = (width, height);
        _alternation = new TargetAlternation(width, height);
        _buffers[0] = RL.LoadRenderTexture(width, height);
    }

    /// <summary>What sampling the texture reads this frame.</summary>
    public Raylib_cs.Texture2D Sampled => _buffers[_alternation.Sampled].Texture;

    /// <summary>The first buffer's texture.</summary>
    public Raylib_cs.Texture2D First => _buffers[0].Texture;

    /// <summary>The buffer <paramref name="camera"/> draws into in <paramref name="frame"/>; <paramref name="created"/> when it was made just now.</summary>
    public RenderTexture2D BeginDraw(long frame, Camera camera, out bool created)
    {
        _alternation.BeginDraw(frame, camera.ProjectionMatrix, camera.WorldToCameraMatrix, camera.Viewport);
        created = _buffers[_alternation.Drawn].Id == 0;
        if (created)
        {
            _buffers[_alternation.Drawn] = RL.LoadRenderTexture(_width, _height);
        }

        return _buffers[_alternation.Drawn];
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers)
        {
            if (buffer.Id != 0)
            {
                RL.UnloadRenderTexture(buffer);
            }
        }
    }
}
