namespace Ravelund.Game.MatchScreens;

/// <summary>The figure of a footballer, in world units: his feet at its origin, facing +z.</summary>
public sealed class Footballer : Spatial
{
    /// <summary>Of an average man, without his hair.</summary>
    public const float Height = 4.7f;

    const float InkWidth = 0.028f;
    const float SecondsBetweenBlinks = 3.4f;
    const float BlinkSeconds = 0.12f;

    readonly Appearance appearance;

    public Footballer(FootballerLook look)
    {
        Look = look;
        appearance = ContentLibrary.Current.Shared(look.ToString(), () => new Appearance(look));
        Body = Add(new Model(appearance.Mesh, new() { Texture = appearance.TextureFor(FacialExpression.Usual), Outline = InkWidth }));
        Body.Skeleton = new(Body, FootballerRig.Build(Body));
        Body.LocalScale = new(look.Height);
        Animator = Add(FootballerMoves.CreateAnimator());
        Avatar = Add(new PlayerAvatar());
    }

    public FootballerLook Look { get; }

    /// <summary>All of him is one mesh, so that he fades as a whole.</summary>
    public Model Body { get; }

    public Animator Animator { get; }

    /// <summary>How he behaves in a match. The lobby removes it.</summary>
    public PlayerAvatar Avatar { get; }

    FacialExpression Expression => Animator.State switch
    {
        FootballerMoves.Win or FootballerMoves.Victory => FacialExpression.Delighted,
        FootballerMoves.Lose => FacialExpression.Dejected,
        _ when Animator.StateTime % SecondsBetweenBlinks > SecondsBetweenBlinks - BlinkSeconds => FacialExpression.Blinking,
        _ => FacialExpression.Usual,
    };

    [Template("Prefabs/DefaultCardAvatar")]
    public static Footballer CreateDefault() =>
        new(FootballerLook.Parse(ContentLibrary.Current.ReadText("footballers/Default.json")) ?? new());

    protected override void LateFrame() => Body.Material.Texture = appearance.TextureFor(Expression);

    sealed class Appearance(FootballerLook look)
    {
        readonly Sprite[] textures = [.. Enum.GetValues<FacialExpression>().Select(expression => new FootballerTexture(look, expression))];

        public Mesh Mesh { get; } = BodyShape.Build(look);

        public Sprite TextureFor(FacialExpression expression) => textures[(int)expression];
    }
}
