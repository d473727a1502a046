namespace Vantaro.Engine.Animation;

/// <summary>
/// A cut-out figure: a <see cref="Animation.Rig"/> moved by clips and drawn as one thing. It takes commands at any
/// time, also before it is on a node or while that is inactive, and moves only while it runs.
/// </summary>
public sealed partial class Skeleton : Renderer
{
    /// <summary>How often a figure out of sight is posed all the same, in case its clips have carried it into view.</summary>
    private const int UnseenPoseFrames = 8;

    private readonly Dictionary<string, FittedClip> _clips = [];
    private readonly List<(string Bone, Node Node)> _followers = [];
    private Pose _pose;
    private bool _isPosed;
    private Rect? _lastBounds;
    private long _lastPosedFrame;

    /// <param name="rig">A drawing in content/art.</param>
    /// <param name="clipFiles">Files in content/animations, the later overriding the earlier; if none, the one named like the rig.</param>
    public Skeleton(string rig, params ReadOnlySpan<string> clipFiles) => _pose = Load(rig, clipFiles);

    public Rig Rig => _pose.Rig;

    public bool FlipX
    {
        get;
        set => (field, _lastBounds) = (value, null);
    }

    /// <summary>The drawing's own extent, whatever the pose: the size for a touch box.</summary>
    public Rect RestBounds => Rig.Drawing.Bounds;

    public override Rect? LocalBounds => FlipX ? Quad.Of(Posed.Bounds, Flip).Extent : Posed.Bounds;

    // Posing every figure each frame only to learn that most are out of sight would cost more than drawing those in
    // sight, so an unposed figure is culled by the bounds of its last pose. Moving its node is seen at once.
    internal override Rect? CullBounds =>
        !_isPosed && _lastBounds is { } last && Time.Frame - _lastPosedFrame < UnseenPoseFrames ? last : _lastBounds = LocalBounds;

    private Matrix4x4 Flip => Matrix4x4.CreateScale(FlipX ? -1 : 1, 1, 1);

    private Pose Posed
    {
        get
        {
            if (!_isPosed)
            {
                _pose.Update(_tracks);
                (_isPosed, _lastPosedFrame, _lastBounds) = (true, Time.Frame, null);
            }

            return _pose;
        }
    }

    /// <summary>Becomes another figure, with nothing playing.</summary>
    public void Rebuild(string rig, params ReadOnlySpan<string> clipFiles)
    {
        (_pose, _lastBounds) = (Load(rig, clipFiles), null);
        ClearTracks();
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);

    public Clip GetClip(string name) => Fitted(name).Clip;

    /// <summary>Chooses what a bone shows whenever no clip does: a spare's name, "on" or "off".</summary>
    public void SetPicture(string bone, string picture)
    {
        var index = BoneIndex(bone);
        _pose.SetRestPiece(index, Rig.FindPiece(index, picture) ?? throw new ArgumentException($"{Rig} has no {bone} \"{picture}\"."));
        (_isPosed, _lastBounds) = (false, null);
    }

    /// <summary>Tints a bone and those below it, on top of what the clips do.</summary>
    public void SetColor(string bone, Color color)
    {
        _pose.SetTint(BoneIndex(bone), color);
        _isPosed = false;
    }

    /// <summary>Where a bone's joint is in the world.</summary>
    public Vector3 PositionOf(string bone) => Vector3.Transform(Posed.JointOf(BoneIndex(bone)).Translation.WithZ(0), Flip * Node.World);

    /// <summary>Makes a child node that moves, turns and scales with a bone: the place for a prop.</summary>
    public Node Follow(string bone)
    {
        var node = Node.AddChild(bone);
        Place(node, bone);
        _followers.Add((bone, node));
        return node;
    }

    public override void ListPictures(ICollection<Picture> pictures)
    {
        for (var i = 0; i < Rig.Pieces.Count; i++)
        {
            pictures.Add(Rig.Pieces[i].Sprite);
        }
    }

    protected internal override void LateTick()
    {
        _followers.RemoveAll(static follower => follower.Node.IsDestroyed);
        foreach (var (bone, node) in _followers)
        {
            Place(node, bone);
        }
    }

    protected internal override void Draw(Painter painter) => Posed.Draw(painter, Flip * Node.World);

    private Pose Load(string rigName, ReadOnlySpan<string> clipFiles)
    {
        var rig = Rig.Load(rigName);
        _clips.Clear();
        foreach (var file in clipFiles.IsEmpty && ContentFiles.Exists(ClipFile.FileOf(rigName)) ? [rigName] : clipFiles)
        {
            foreach (var fitted in FittedClip.AllOf(ClipFile.Load(file), rig))
            {
                _clips[fitted.Clip.Name] = fitted;
            }
        }

        return new Pose(rig);
    }

    private FittedClip Fitted(string clip) =>
        _clips.GetValueOrDefault(clip) ?? throw new ArgumentException($"{Rig} has no clip \"{clip}\" in the files that it was given.");

    private int BoneIndex(string bone) =>
        Rig.FindBone(bone) is not Rig.NoBone and var index ? index : throw new ArgumentException($"{Rig} has no bone \"{bone}\".");

    private void Place(Node node, string bone)
    {
        var joint = Posed.JointOf(BoneIndex(bone)) * Matrix3x2.CreateScale(FlipX ? -1 : 1, 1);
        var (right, up) = (new Vector2(joint.M11, joint.M12), new Vector2(joint.M21, joint.M22));
        var mirror = joint.GetDeterminant() < 0 ? -1 : 1;
        node.LocalXY = joint.Translation;
        node.LocalAngle = (mirror * right).Angle;
        node.LocalScale = new Vector3(mirror * right.Length(), up.Length(), 1);
    }
}
