using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Animation;

/// <summary>
/// Plays named clips with cross-fades and a queue, advanced in the LateUpdate phase (game time).
/// It only keeps time and weights; a model's code reads them to pose itself.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly struct Queued
    {
        public Queued(string name, float fade)
        {
            Name = name;
            Fade = fade;
        }

        public readonly string Name;
        public readonly float Fade;
    }

    /// <summary>The clips this player knows; shared with copies, each copy keeps its own playback.</summary>
    public List<AnimationClip> Clips = new();

    /// <summary>The clip <see cref="Play()"/> plays, and the one started on enable when <see cref="PlayAutomatically"/>.</summary>
    public string? DefaultClip;

    public bool PlayAutomatically = true;

    [NotCopied] private List<ClipState>? _states;
    [NotCopied] private readonly List<Queued> _queue = new();
    [NotCopied] private HashSet<string>? _warned;

    public IReadOnlyList<ClipState> States => StateList;

    private List<ClipState> StateList
    {
        get
        {
            if (_states is not null && Matches(_states)) return _states;
            // The clip list changed: keep the playback of clips still there, start the new ones stopped.
            var old = _states;
            _states = new List<ClipState>(Clips.Count);
            foreach (var clip in Clips)
            {
                ClipState? kept = null;
                if (old is not null)
                    foreach (var s in old)
                        if (ReferenceEquals(s.Clip, clip)) kept = s;
                _states.Add(kept ?? new ClipState(clip));
            }
            return _states;
        }
    }

    private bool Matches(List<ClipState> states)
    {
        if (states.Count != Clips.Count) return false;
        for (int i = 0; i < states.Count; i++)
            if (!ReferenceEquals(states[i].Clip, Clips[i])) return false;
        return true;
    }

    public ClipState? this[string name]
    {
        get
        {
            foreach (var s in StateList) if (s.Name == name) return s;
            return null;
        }
    }

    public void AddClip(AnimationClip clip)
    {
        Clips.RemoveAll(c => c.Name == clip.Name);
        Clips.Add(clip);
    }

    public AnimationClip AddClip(string name, float length, WrapMode wrapMode = WrapMode.Loop)
    {
        var clip = new AnimationClip(name, length, wrapMode);
        AddClip(clip);
        return clip;
    }

    /// <summary>Any clip playing.</summary>
    public bool IsPlaying()
    {
        foreach (var s in StateList) if (s.Enabled) return true;
        return false;
    }

    public bool IsPlaying(string name) => this[name] is { Enabled: true };

    public float GetWeight(string name) => this[name]?.Weight ?? 0f;

    public bool Play() => DefaultClip is { } d ? Play(d) : false;

    /// <summary>Plays a clip at full weight at once and stops the others; a clip already playing carries on.</summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state is null) return false;
        foreach (var s in StateList)
        {
            if (ReferenceEquals(s, state)) continue;
            Halt(s);
        }
        if (!state.Enabled) state.Time = 0f;
        state.Enabled = true;
        state.Weight = state.TargetWeight = 1f;
        state.FadeRate = 0f;
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeLength"/> seconds while every other clip fades out; safe to call every frame.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        var state = Find(name);
        if (state is null) return false;
        if (fadeLength <= 0f) return Play(name);
        float rate = 1f / fadeLength;
        foreach (var s in StateList)
        {
            if (ReferenceEquals(s, state) || !s.Enabled) continue;
            s.TargetWeight = 0f;
            s.FadeRate = rate;
        }
        if (!state.Enabled)
        {
            state.Time = 0f;
            state.Weight = 0f;
            state.Enabled = true;
        }
        state.TargetWeight = 1f;
        state.FadeRate = rate;
        return true;
    }

    /// <summary>Plays a clip after the ones playing now have stopped (or at once); returns false for an unknown clip.</summary>
    public bool PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers) => Enqueue(name, 0f, mode);

    public bool CrossFadeQueued(string name, float fadeLength = 0.3f, QueueMode mode = QueueMode.CompleteOthers) => Enqueue(name, fadeLength, mode);

    private bool Enqueue(string name, float fade, QueueMode mode)
    {
        if (Find(name) is null) return false;
        if (mode == QueueMode.PlayNow || !IsPlaying()) return fade > 0f ? CrossFade(name, fade) : Play(name);
        _queue.Add(new Queued(name, fade));
        return true;
    }

    public void Stop()
    {
        foreach (var s in StateList) Halt(s);
        _queue.Clear();
    }

    public void Stop(string name)
    {
        if (this[name] is { } s) Halt(s);
    }

    public void Rewind(string name)
    {
        if (this[name] is { } s) s.Time = 0f;
    }

    private static void Halt(ClipState s)
    {
        s.Enabled = false;
        s.Weight = s.TargetWeight = 0f;
        s.FadeRate = 0f;
        s.Time = 0f;
    }

    private ClipState? Find(string name)
    {
        var state = this[name];
        if (state is null)
        {
            _warned ??= new HashSet<string>(StringComparer.Ordinal);
            if (_warned.Add(name)) Log.Warn($"{this}: there is no clip named '{name}' to play.");
        }
        return state;
    }

    /// <summary>Advances playback by <paramref name="deltaTime"/> seconds now, as a frame would.</summary>
    public void Advance(float deltaTime)
    {
        if (!(deltaTime > 0f)) return;
        foreach (var s in StateList)
        {
            if (!s.Enabled) continue;
            s.Time += deltaTime * s.Speed;
            if (s.FadeRate > 0f)
            {
                s.Weight = EulerMath.MoveTowards(s.Weight, s.TargetWeight, s.FadeRate * deltaTime);
                if (s.Weight == s.TargetWeight) s.FadeRate = 0f;
                if (s.Weight <= 0f && s.TargetWeight <= 0f)
                {
                    Halt(s);
                    continue;
                }
            }
            if (s.WrapMode == WrapMode.Once && s.Time >= s.Length) Halt(s);
            else if (s.WrapMode == WrapMode.ClampForever && s.Time > s.Length) s.Time = s.Length;
        }
        if (_queue.Count > 0 && !IsPlaying())
        {
            var next = _queue[0];
            _queue.RemoveAt(0);
            if (next.Fade > 0f) CrossFade(next.Name, next.Fade);
            else Play(next.Name);
        }
    }

    public override void OnEnable()
    {
        if (PlayAutomatically && !IsPlaying() && DefaultClip is not null) Play(DefaultClip);
    }

    public override void LateUpdate() => Advance(Time.DeltaTime);
}
