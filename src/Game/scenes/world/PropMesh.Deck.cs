using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

// A car-park deck drawn as the building under it: concrete sides with a dark storey of open bays between
// columns, and a paved top. It is drawn in its unit box, so the openings are sized through its scale to
// keep their width in metres whatever the deck's size.
internal static partial class PropMesh
{
    private const float DeckBaySpan = 7.5f;
    private const float DeckColumnWidth = 0.8f;
    private const float DeckSillHeight = 0.3f;
    private const float DeckSlabDepth = 0.9f;
    private static readonly Color DeckOpening = Color.FromHex(0x25272B);

    private static void AddDeck(MeshBuilder builder, Vector3 scale)
    {
        builder.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, BoxColors.WithTop(WorldPalette.Concrete, WorldPalette.Asphalt));
        var bottom = DeckSillHeight / scale.Y;
        var top = 1f - (DeckSlabDepth / scale.Y);
        if (top <= bottom)
        {
            return;
        }

        AddDeckOpenings(builder, scale.Z, scale.X, bottom, top, alongZ: true);
        AddDeckOpenings(builder, scale.X, scale.Z, bottom, top, alongZ: false);
    }

    // The openings of the two faces that run along one axis, as dark panels just proud of the face: one quad
    // each, wound as the face's own so they face outwards.
    private static void AddDeckOpenings(MeshBuilder builder, float length, float depth, float bottom, float top, bool alongZ)
    {
        var bays = Math.Max(1, (int)MathF.Round(length / DeckBaySpan));
        var bay = 1f / bays;
        var half = MathF.Max(bay * 0.2f, bay - (DeckColumnWidth / length)) * 0.5f;
        var proud = 0.5f + (0.01f / depth);
        for (var i = 0; i < bays; i++)
        {
            var middle = -0.5f + (bay * (i + 0.5f));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var normal = alongZ ? new Vector3(side, 0f, 0f) : new Vector3(0f, 0f, side);
                var center = (normal * proud) + (alongZ ? new Vector3(0f, 0f, middle) : new Vector3(middle, 0f, 0f));
                var right = Vector3.Cross(normal, WorldAxes.Up) * half;
                builder.Quad(center - right + (WorldAxes.Up * bottom), center - right + (WorldAxes.Up * top), center + right + (WorldAxes.Up * top), center + right + (WorldAxes.Up * bottom), DeckOpening);
            }
        }
    }
}
