namespace Quillmoor.Engine;

/// <summary>Thousands of things that never move or answer the pointer, without a node for each. It ignores its own node's place.</summary>
public sealed class Scenery(SceneryTile[] tiles) : Visual
{
    private const float UndergrowthRadius = 6;

    public Waves? Waves { get; init; }

    /// <summary>Whether something stands on a point of the ground, which hides the undergrowth there.</summary>
    public Func<Vector3, bool>? IsCovered { get; set; }

    protected override void Draw(WorldDrawList list)
    {
        list.Waves = Waves ?? list.Waves;
        foreach (var tile in tiles)
        {
            var seen = list.View.Sees(tile.Centre, tile.Radius);
            if (!seen && !list.ShadowWindow.Touches(tile.Centre, tile.Radius))
            {
                continue;
            }
            foreach (var piece in tile.Pieces)
            {
                var casts = piece is { Surface: Surface.Lit, IsUndergrowth: false };
                if (casts || (seen && !(piece.IsUndergrowth && IsHidden(piece, list))))
                {
                    var mesh = list.IsFarView ? piece.FarMesh ?? piece.Mesh : piece.Mesh;
                    list.Add(mesh, piece.World, piece.Tint, piece.Surface, casts ? Shadow.Still : Shadow.None);
                }
            }
        }
    }

    private bool IsHidden(SceneryPiece tuft, WorldDrawList list) =>
        !list.View.Sees(tuft.World.Translation, UndergrowthRadius) || IsCovered?.Invoke(tuft.World.Translation) == true;
}
