namespace Vantaro.Engine.Animation;

/// <summary>
/// Plays one clip on plain nodes. The clip's "root" is the animator's node and any other bone the child of that name;
/// keys count from the pose that each had at the first <see cref="Play"/>.
/// </summary>
public sealed class NodeAnimator(string clipFile, string clipName) : Component
{
    private readonly Clip _clip = ClipFile.Load(clipFile).Clips.GetValueOrDefault(clipName)
        ?? throw new ArgumentException($"{ClipFile.FileOf(clipFile)} has no clip \"{clipName}\".");

    private Target[]? _targets;
    private float _progress;

    public bool Loop { get; init; } = true;

    public bool PlaysOnBegin { get; init; }

    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <param name="from">Where to start, as a share of the clip.</param>
    public void Play(float from = 0)
    {
        _targets ??= [.. _clip.Timelines.GroupBy(line => line.Bone, (bone, lines) => new Target(NodeOf(bone), [.. lines]))];
        IsPlaying = true;
        Show(from);
    }

    /// <summary>Leaves the nodes as they are.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void Begin()
    {
        if (PlaysOnBegin && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void Tick()
    {
        if (IsPlaying)
        {
            Show(_progress + Time.Delta * Speed / _clip.Length);
        }
    }

    private Node NodeOf(string bone) => bone == "root"
        ? Node
        : Node.Find(bone) ?? throw ClipFile.Load(clipFile).Misfit(_clip, bone, $"{Node.Path} has no such child");

    private void Show(float progress)
    {
        _progress = Loop ? Maths.Repeat(progress, 1) : Maths.Clamp01(progress);
        IsPlaying = Loop || _progress < 1;
        foreach (var target in _targets.AsSpan())
        {
            target.Show(_progress);
        }
    }

    /// <summary>Writes only what its timelines key, so that a tween may drive the rest of the same node.</summary>
    private sealed class Target(Node node, Clip.Timeline[] timelines)
    {
        private readonly Vector3 _position = node.LocalPosition;
        private readonly Quaternion _rotation = node.LocalRotation;
        private readonly Vector3 _scale = node.LocalScale;
        private readonly Color _color = node.Get<Renderer>()?.Color ?? Color.White;

        public void Show(float progress)
        {
            var pose = BonePose.Rest;
            foreach (var line in timelines)
            {
                pose[line.Channel] = line.Curve.At(progress);
            }

            foreach (var line in timelines)
            {
                switch (line.Channel)
                {
                    case <= Channel.Z:
                        node.LocalPosition = _position + pose.Offset;
                        break;
                    case <= Channel.AngleY:
                        node.LocalRotation = _rotation * Quaternion.FromEuler(pose.Euler);
                        break;
                    case <= Channel.Squash:
                        node.LocalScale = _scale * pose.Scale.WithZ(pose[Channel.Scale]);
                        break;
                    default:
                        node.Get<Renderer>()?.Color = _color * pose.Color;
                        break;
                }
            }
        }
    }
}
