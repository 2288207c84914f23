namespace Ravelund.Game.Foundation;

/// <summary>
/// One thing in an arena, such as one tree of a ring: its shapes that stand still, and a node that holds those that move.
/// </summary>
sealed record Piece(Spatial Node, Batch Shapes)
{
    public bool Moves => Node.Children.Count > 0;

    /// <summary>In the room's own space, as it stands at first.</summary>
    public List<Vector3> SolidPoints() =>
    [
        .. Shapes.SolidPoints,
        .. from model in Node.GetAll<Model>()
           where model.Material.Blend == Blend.Opaque
           let place = model.WorldMatrix
           from vertex in model.Mesh.Vertices.ToArray()
           select Vector3.Transform(vertex.Position, place),
    ];
}
