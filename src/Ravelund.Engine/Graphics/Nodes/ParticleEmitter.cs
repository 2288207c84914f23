using System.Runtime.InteropServices;

namespace Ravelund.Engine.Graphics;

/// <summary>Throws small pictures into the world, in a burst or a stream. It never draws on the game's random numbers.</summary>
public class ParticleEmitter(Material material) : Drawable(material)
{
    const int MaxParticles = 2000;
    const float FadeInShare = 0.08f;
    const float FadeOutShare = 0.45f;

    readonly List<Particle> particles = [];
    readonly DynamicMesh cloud = new();
    Random? random;
    float playedSeconds;
    float owed;
    bool hasPlayed;

    /// <summary>How many are thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>How many a second are thrown while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>The seconds after which a stream stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public bool PlayOnStart { get; set; } = true;
    public bool DestroyWhenDone { get; set; }

    /// <summary>The size of the box in which they are born.</summary>
    public Vector3 Area { get; set; }

    public Vector3 Direction { get; set; } = Vector3.Up;

    /// <summary>How many degrees they stray from the direction; 180 is every way.</summary>
    public float Spread { get; set; } = 180;

    public (float Min, float Max) Lifetime { get; set; } = (0.6f, 1);
    public (float Min, float Max) Speed { get; set; } = (1, 2);
    public (float Min, float Max) Size { get; set; } = (0.2f, 0.4f);

    /// <summary>The size at the end of a life, as a multiple of that at its start.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The most degrees a second that one turns, either way.</summary>
    public float Spin { get; set; }

    /// <summary>Draws each out along its path by this many seconds of its travel, like sparks or rain.</summary>
    public float Streak { get; set; }

    public Vector3 Gravity { get; set; }
    public float Drag { get; set; }

    /// <summary>Each takes one of these, and fades out towards the end of its life.</summary>
    public IReadOnlyList<Colour> Colours { get; set; } = [Colour.White];

    public bool IsPlaying { get; private set; }
    public int Count => particles.Count;

    public void Play()
    {
        (hasPlayed, IsPlaying, playedSeconds) = (true, Rate > 0, 0);
        Emit(Burst);
    }

    /// <summary>Throws no more; those in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            var stray = MathF.Acos(Between((MathF.Cos(Spread * Maths.ToRadians), 1))) * Maths.ToDegrees;
            var heading = Quaternion.LookRotation(Rotation * Direction) * Quaternion.Euler(0, 0, Between((0, 360)))
                * Quaternion.Euler(stray, 0, 0);
            particles.Add(new Particle
            {
                Position = ToWorld(Area * new Vector3(Between((-1, 1)), Between((-1, 1)), Between((-1, 1))) / 2),
                Velocity = heading * Vector3.Forward * Between(Speed),
                Lifetime = Between(Lifetime),
                Size = Between(Size),
                Angle = Spin == 0 ? 0 : Between((0, 360)),
                Spin = Between((-Spin, Spin)),
                Colour = Colours[(int)Between((0, Colours.Count)) % Colours.Count],
            });
        }
    }

    protected internal override void Start()
    {
        if (PlayOnStart && !hasPlayed)
            Play();
    }

    protected internal override void OnDisabled() => particles.Clear();

    protected internal override void Frame()
    {
        var seconds = Time.Delta;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) / (1 + Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        if (IsPlaying)
        {
            owed += Rate * seconds;
            Emit((int)owed);
            owed %= 1;
            IsPlaying = (playedSeconds += seconds) < Duration;
        }
        else if (DestroyWhenDone && hasPlayed && particles.Count == 0)
        {
            Destroy();
        }
    }

    internal override Mesh ShapeFor(Camera camera, ref Matrix4x4 place)
    {
        place = Matrix4x4.Identity;
        cloud.Clear();
        var (right, up, toEye) = (camera.Right, camera.Up, -camera.Forward);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var radius = particle.Size * Maths.Lerp(1, Growth, life) / 2;
            var trail = new Vector2(Vector3.Dot(particle.Velocity, right), Vector3.Dot(particle.Velocity, up)) * Streak;
            var (sin, cos) = MathF.SinCos(Streak > 0 ? MathF.Atan2(trail.Y, trail.X) : particle.Angle * Maths.ToRadians);
            var (x, y) = ((right * cos + up * sin) * (radius + trail.Length() / 2), (up * cos - right * sin) * radius);
            var opacity = Maths.Clamp01(MathF.Min(life / FadeInShare, (1 - life) / FadeOutShare));
            var (at, colour) = (particle.Position, particle.Colour.WithAlpha(particle.Colour.A * opacity));
            cloud.AddQuad(
                new(at - x - y, toEye, new(0, 0), colour), new(at - x + y, toEye, new(0, 1), colour),
                new(at + x + y, toEye, new(1, 1), colour), new(at + x - y, toEye, new(1, 0), colour));
        }
        return cloud;
    }

    float Between((float Min, float Max) range)
    {
        random ??= new Random((int)Time.FrameCount * 31 + SiblingIndex + (int)Vector3.Dot(Position, new(73, 179, 283)));
        return Maths.Lerp(range.Min, range.Max, random.NextSingle());
    }

    struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Lifetime, Size, Angle, Spin;
        public Colour Colour;
    }
}
