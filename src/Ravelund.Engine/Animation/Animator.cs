namespace Ravelund.Engine.Animation;

/// <summary>Plays clips on the named nodes below its own, as states that fade into each other. The first state added plays first.</summary>
public sealed class Animator : Component
{
    /// <summary>The bool parameter that exchanges left and right, and with them the bones whose names end in _L and _R.</summary>
    public const string Mirror = "Mirror";

    const float DefaultFadeSeconds = 0.2f;

    readonly Dictionary<string, AnimationClip> clips = [];
    readonly Dictionary<string, float> parameters = [];
    readonly List<Transition> transitions = [];
    Bone[]? bones;
    float fadeStart;
    float fadeEnd;
    long firstFrame;

    public string? State { get; private set; }

    /// <summary>How many seconds into its clip the state is.</summary>
    public float StateTime { get; private set; }

    /// <summary>Whether a clip that does not loop has played out. It then holds its last pose.</summary>
    public bool IsFinished => State != null && !clips[State].Loops && StateTime >= clips[State].Seconds;

    /// <param name="state">Its name.</param>
    /// <param name="clip">What it plays.</param>
    /// <param name="then">The state to fade to when the clip has played out.</param>
    public Animator Add(string state, AnimationClip clip, string? then = null)
    {
        clips[state] = clip;
        State ??= state;
        return then == null ? this : When(state, then, animator => animator.IsFinished);
    }

    /// <summary>Fades from one state to another whenever the condition holds. Earlier rules win.</summary>
    public Animator When(string from, string to, Func<Animator, bool> condition, float seconds = DefaultFadeSeconds)
    {
        transitions.Add(new(from, to, condition, seconds));
        return this;
    }

    public float LengthOf(string state) => clips.GetValueOrDefault(state)?.Seconds ?? 0;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Takes up a state at once, <paramref name="time"/> seconds into it.</summary>
    public void Play(string state, float time = 0)
    {
        CrossFade(state, 0, time);
        Pose();
    }

    /// <summary>Starts a state and blends into it from the present pose. An unknown one is logged and changes nothing.</summary>
    public void CrossFade(string state, float seconds, float time = 0)
    {
        if (!clips.ContainsKey(state))
        {
            Log.Warning($"There is no animation named {state}");
            return;
        }
        (State, StateTime, firstFrame) = (state, time, Time.FrameCount);
        (fadeStart, fadeEnd) = (time, time + seconds);
        foreach (var bone in bones ?? [])
            bone.FadesFrom = bone.Pose;
    }

    protected internal override void LateFrame()
    {
        foreach (var transition in transitions)
        {
            if (transition.From != State || !transition.Condition(this))
                continue;
            CrossFade(transition.To, transition.Seconds);
            break;
        }
        if (Time.FrameCount != firstFrame)
            StateTime += Time.Delta;
        Pose();
    }

    static string Opposite(string name) => name switch
    {
        [.. var stem, '_', 'L'] => stem + "_R",
        [.. var stem, '_', 'R'] => stem + "_L",
        _ => name,
    };

    void Pose()
    {
        if (State == null)
            return;
        var (clip, mirrored) = (clips[State], GetBool(Mirror));
        var weight = StateTime < fadeEnd ? Ease.InOutSine.At(Maths.InverseLerp(fadeStart, fadeEnd, StateTime)) : 1;
        foreach (var bone in bones ??= FindBones())
        {
            var pose = mirrored ? clip.Sample(bone.OppositeName, StateTime).Mirrored : clip.Sample(bone.Name, StateTime);
            bone.Pose = weight < 1 ? BonePose.Lerp(bone.FadesFrom, pose, weight) : pose;
            bone.Node.LocalRotation = bone.Rest.Turn * bone.Pose.Turn;
            bone.Node.LocalPosition = bone.Rest.Move + bone.Pose.Move;
        }
    }

    Bone[] FindBones()
    {
        var names = clips.Values.SelectMany(clip => clip.Bones).SelectMany(name => new[] { name, Opposite(name) }).ToHashSet();
        return [.. Node.GetAll<Spatial>().Where(node => names.Contains(node.Name)).Select(node => new Bone(node))];
    }

    sealed record Transition(string From, string To, Func<Animator, bool> Condition, float Seconds);

    sealed class Bone(Spatial node)
    {
        public Spatial Node { get; } = node;
        public string Name { get; } = node.Name;
        public string OppositeName { get; } = Opposite(node.Name);
        public BonePose Rest { get; } = new(node.LocalRotation, node.LocalPosition);
        public BonePose Pose { get; set; } = BonePose.Rest;
        public BonePose FadesFrom { get; set; } = BonePose.Rest;
    }
}
