namespace Ravelund.Engine.UI;

/// <summary>
/// Plays one named state at a time. A state poses its node's parts as a function of its progress, so it can be entered anywhere.
/// </summary>
public sealed class StateAnimator : Component
{
    readonly Dictionary<string, State> states = [];
    State? playing;
    float elapsed;
    bool ended;

    /// <summary>The name of the state last entered.</summary>
    public string? Current => playing?.Name;

    /// <summary>Adds a state that plays once, then holds its last pose or goes on to <paramref name="next"/>.</summary>
    public StateAnimator Once(string name, float seconds, Action<float> pose, string? next = null) =>
        Define(new(name, seconds, pose, next));

    /// <summary>Adds a state that starts over for ever.</summary>
    public StateAnimator Looping(string name, float seconds, Action<float> pose) => Define(new(name, seconds, pose, name));

    /// <summary>Adds a state that does not move.</summary>
    public StateAnimator Still(string name, Action pose) => Define(new(name, 0, _ => pose(), null));

    /// <summary>Calls back each time a state passes a moment.</summary>
    public StateAnimator On(string name, float atSeconds, Action call)
    {
        states[name].Events.Add((atSeconds, call));
        return this;
    }

    /// <summary>Enters a state at its beginning. An unknown name is logged.</summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out var state))
        {
            Log.Error($"{Node} has no animation state {name}");
            return;
        }
        (playing, elapsed, ended) = (state, 0, false);
        state.Pose(0);
    }

    public void Advance(float seconds)
    {
        while (seconds > 0 && playing is { } state && !ended)
        {
            var from = elapsed;
            elapsed = MathF.Min(from + seconds, state.Seconds);
            ended = elapsed >= state.Seconds;
            seconds = ended ? from + seconds - state.Seconds : 0;
            var to = elapsed;
            state.Pose(ended ? 1 : elapsed / state.Seconds);
            foreach (var (at, call) in state.Events)
            {
                if (at <= to && (at > from || (at == 0 && from == 0)))
                    call();
            }
            if (ended && playing == state && state.Next != null)
                Play(state.Next);
        }
    }

    protected internal override void Frame() => Advance(Time.Delta);

    StateAnimator Define(State state)
    {
        if (state.Next != null)
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(state.Seconds);
        states[state.Name] = state;
        return this;
    }

    sealed record State(string Name, float Seconds, Action<float> Pose, string? Next)
    {
        public List<(float At, Action Call)> Events { get; } = [];
    }
}
