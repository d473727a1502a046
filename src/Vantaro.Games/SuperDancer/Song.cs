namespace Vantaro.Games.SuperDancer;

/// <summary>The dance's music, which hurries, droops and fades with the play. Until it starts, it ignores all that.</summary>
public sealed class Song(IReadOnlyList<AudioClip> songs)
{
    private const float FadeTime = 1;

    private AudioSource? _source;

    public void Start() => _source = ManagerSound.PlayMusicCustom(Rand.Pick(songs));

    public void Resume() => _source?.Resume();

    public void ChangePitch(float pitch, float time = 0.5f)
    {
        if (_source is not null)
        {
            ManagerSound.ChangePitch(_source, time, _source.Pitch, pitch);
        }
    }

    public void FadeTo(float volume)
    {
        if (_source is not null)
        {
            ManagerSound.FadeSound(_source, FadeTime, _source.Volume, volume);
        }
    }
}
