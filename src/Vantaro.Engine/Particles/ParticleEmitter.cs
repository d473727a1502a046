namespace Vantaro.Engine.Particles;

/// <summary>
/// Sends out sprites that fly, spin and fade. Playing, stopping and clearing also reach the emitters on the nodes
/// below, so an effect of several layers is handled through its top one.
/// </summary>
public sealed partial class ParticleEmitter(params Sprite[] sprites) : Renderer
{
    private const float PrewarmStep = 1 / 20f;

    private float _cycleTime;
    private float _owed;
    private bool _startIsDue;
    private bool _hasPlayed;

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or some of its particles are still alive.</summary>
    public bool IsPlaying => IsEmitting || _startIsDue || _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    public override Rect? LocalBounds => null;

    /// <summary>Starts a cycle. The burst comes at the end of the frame, from wherever the node is by then.</summary>
    public void Play() => ForEachBelow(Node, static emitter => emitter.Start());

    /// <summary>Stops emitting. What was sent out plays on, as does the burst of a cycle that has only just started.</summary>
    public void Stop() => ForEachBelow(Node, static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the living particles.</summary>
    public void Clear() => ForEachBelow(Node, static emitter => emitter.RemoveParticles());

    public override void ListPictures(ICollection<Picture> pictures)
    {
        foreach (var sprite in sprites)
        {
            pictures.Add(sprite);
        }
    }

    protected override void OnActivated()
    {
        if (PlayOnActivation)
        {
            Play();
        }
    }

    protected override void OnDeactivated()
    {
        IsEmitting = false;
        RemoveParticles();
    }

    protected internal override void LateTick()
    {
        if (_startIsDue)
        {
            _startIsDue = false;
            _lastPosition = Node.Position;
            Emit(Burst);
            for (var warmed = 0f; Prewarm && warmed < Lifetime.Max; warmed += PrewarmStep)
            {
                Advance(PrewarmStep);
            }
        }

        if (IsPlaying)
        {
            Advance((UnscaledTime ? Time.RealDelta : Time.Delta) * MathF.Max(0, SimulationSpeed));
        }
        else if (DestroyWhenDone && _hasPlayed && !AnyPlaying(Node))
        {
            Node.Destroy();
        }
    }

    private static void ForEachBelow(Node node, Action<ParticleEmitter> act)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleEmitter emitter)
            {
                act(emitter);
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                ForEachBelow(node.Children[i], act);
            }
        }
    }

    private static bool AnyPlaying(Node node)
    {
        var any = false;
        for (var i = 0; i < node.Components.Count; i++)
        {
            any |= node.Components[i] is ParticleEmitter { IsRunning: true, IsPlaying: true };
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            any |= AnyPlaying(node.Children[i]);
        }

        return any;
    }

    private void Start()
    {
        if (!(Looping && IsEmitting))
        {
            (IsEmitting, _startIsDue, _hasPlayed) = (true, true, true);
            (_cycleTime, _owed) = (0, 0);
            _particles.EnsureCapacity(Math.Min(MaxParticles, 2 * Burst + Maths.Ceiling(Rate * Lifetime.Max) + 1));
        }
    }

    private void RemoveParticles()
    {
        _particles.Clear();
        _startIsDue &= IsEmitting;
    }

    private void Advance(float seconds)
    {
        MoveParticles(seconds);
        if (IsEmitting)
        {
            _owed += Rate * (Looping ? seconds : MathF.Min(seconds, Duration - _cycleTime));
            Emit((int)_owed, overSeconds: seconds);
            _owed %= 1;
            _cycleTime += seconds;
            if (_cycleTime >= Duration)
            {
                _cycleTime -= Duration;
                IsEmitting = Looping;
                Emit(Looping ? Burst : 0);
            }
        }

        _lastPosition = Node.Position;
    }
}
