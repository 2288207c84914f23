namespace Ravelund.Engine.Animation;

/// <summary>How far a bone is turned and moved from where it rests.</summary>
public readonly record struct BonePose(Quaternion Turn, Vector3 Move)
{
    public static BonePose Rest => new(Quaternion.Identity, Vector3.Zero);

    /// <summary>With left and right exchanged.</summary>
    public BonePose Mirrored => new(new(Turn.X, -Turn.Y, -Turn.Z, Turn.W), Move.WithX(-Move.X));

    public static BonePose Lerp(BonePose a, BonePose b, float t) =>
        new(Quaternion.Slerp(a.Turn, b.Turn, t), Vector3.Lerp(a.Move, b.Move, t));
}
