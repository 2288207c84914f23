namespace Ravelund.Game.Match;

/// <summary>The ten balls by id, racked in a diamond with the black in its middle on the foot spot.</summary>
public static class BallSet
{
    public const int Count = 10;
    public const int BlackId = 3;
    public const int CueId = 9;

    /// <summary>How far the foot spot and the head spot lie from the centre, on every table.</summary>
    public const float SpotDistance = 3.75f;

    const float Spacing = 1.01f;
    const float RowSpacing = 0.875f;

    static readonly int[][] Rows = [[0], [1, 2], [4, BlackId, 5], [7, 6], [8]];

    public static Ball.Type TypeOf(int id) => id switch
    {
        CueId => Ball.Type.Cue,
        BlackId => Ball.Type.Black,
        0 or 2 or 4 or 6 => Ball.Type.Solid,
        _ => Ball.Type.Stripes,
    };

    public static Ball[] Create(ITableReferee referee) =>
    [
        .. Enumerable.Range(0, Count).Select(id =>
        {
            var ball = new Ball(TypeOf(id), RackPosition(id), referee);
            ball.Init(id);
            return ball;
        }),
    ];

    static Vector3 RackPosition(int id)
    {
        if (id == CueId)
            return new(0, 0, -SpotDistance);
        var row = Array.FindIndex(Rows, ids => ids.Contains(id));
        var place = Array.IndexOf(Rows[row], id) - (Rows[row].Length - 1) / 2f;
        return new(place * Spacing, 0, SpotDistance + (row - Rows.Length / 2) * RowSpacing);
    }
}
