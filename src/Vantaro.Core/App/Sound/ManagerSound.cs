/*
 * Gives the app static calls for sound, backed by a single component on the root. OnCreated
 * registers that component and attaches its three sources, so it must run before anything that
 * reads Instance. Effects overlap as one-shots on a shared source, while narration has one clip at
 * a time and a new line replaces the old. The other parts of the class add music and callers' own
 * sources.
 */
namespace Vantaro.Core.App.Sound;

/// <summary>The app's three channels: effects, music and narration.</summary>
public sealed partial class ManagerSound : Component
{
    private const float LowestRandomPitch = 0.9f;
    private const float HighestRandomPitch = 1.1f;
    private const string NarrationNotFound = "Narration not found!";

    /// <summary>
    /// Static, so it outlasts scenes and is emptied only by a new run of the app.
    /// </summary>
    private static readonly HashSet<string> AlreadyPlayedNarrations = [];
    private static ManagerSound? _instance;

    private readonly AudioSource _effectsSource = new();
    private readonly AudioSource _narrationSource = new();

    public static CommonSounds CommonSounds => field ??= new CommonSounds();

    public static bool IsNarrating => Instance._narrationSource.IsPlaying;

    public float VolumeEffects { get; init; } = 1;

    public float VolumeNarrations { get; init; } = 1;

    public float VolumeMusic { get; init; } = 1;

    /// <summary>
    /// For calls that cannot work without the sources; StopAllSounds reads _instance directly and
    /// does nothing instead.
    /// </summary>
    private static ManagerSound Instance => _instance ?? throw new InvalidOperationException("The root has not been created.");

    /// <param name="randomize">Varies the pitch a little, so that a frequent sound does not wear.</param>
    public static void PlaySound(AudioClip? clip, bool randomize = false)
    {
        if (clip is null)
        {
            return;
        }

        var source = Instance._effectsSource;
        if (randomize)
        {
            // Pitch belongs to a whole source, so changing it on the shared one would bend effects
            // still sounding there. A varied sound therefore gets a temporary node, destroyed
            // after the clip's length so that such nodes do not pile up.
            var pitch = Rand.Range(LowestRandomPitch, HighestRandomPitch);
            source = Instance.Node.AddChild("AudioSource").Add(new AudioSource { Volume = Instance.VolumeEffects, Pitch = pitch });
            source.Node.Destroy(clip.Length);
        }

        source.PlayOneShot(clip);
    }

    /// <summary>Stops the effects channel. Sounds at a random pitch play on.</summary>
    public static void StopAllSounds() => _instance?._effectsSource.Stop();

    /// <summary>Speaks a line of content/text/narration in the player's language.</summary>
    public static void Narrate(string key, bool playOnlyOnce = false) =>
        PlayNarration(Narration.Translated(key), translate: false, playOnlyOnce);

    /// <summary>Cuts off the narration in progress.</summary>
    /// <param name="playOnlyOnce">Once in a run of the app.</param>
    public static void PlayNarration(AudioClip? clip, bool translate = true, bool playOnlyOnce = false)
    {
        // The order of the tests matters: Add comes last, so a name is recorded only for a
        // once-only request, and it returns false when the name is already there. The name is
        // taken before translation.
        if (clip is not null && playOnlyOnce && !AlreadyPlayedNarrations.Add(clip.Name))
        {
            return;
        }

        if (clip is not null && translate)
        {
            clip = Narration.Translated(clip.Name);
        }

        // Null arrives in two ways: the caller's own lookup found nothing, or the translation
        // above did. Returning here leaves a narration in progress playing.
        if (clip is null)
        {
            Log.Warning(NarrationNotFound);
            return;
        }

        Instance._narrationSource.Clip = clip;
        Instance._narrationSource.Play();
    }

    public static void StopNarration() => Instance._narrationSource.Stop();

    protected override void OnCreated()
    {
        // A second manager removes itself and the first keeps the channels. Testing for life
        // rather than null lets a new manager replace a destroyed one.
        if (_instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        // Volumes are set here because field initialisers cannot read the init properties.
        Node.AddChild("SourceEffects").Add(_effectsSource).Volume = VolumeEffects;
        Node.AddChild(MusicNodeName).Add(_musicSource).Volume = MusicVolume;
        Node.AddChild("SourceNarration").Add(_narrationSource).Volume = VolumeNarrations;
    }
}
