namespace Vantaro.Games.SuperDancer.Show;

/// <summary>One set of scenery, all of it under <paramref name="Parent"/>.</summary>
/// <param name="GeneralParticles">Plays for as long as the set is up.</param>
/// <param name="SequenceParticles">Play after each completed order.</param>
public sealed record BackgroundSettings(
    Node Parent,
    ParticleEmitter GeneralParticles,
    IReadOnlyList<ParticleEmitter> SequenceParticles,
    IReadOnlyList<Node> Speakers,
    IReadOnlyList<Renderer> Pictures)
{
    private const float BlendTime = 0.5f;

    public void InAll()
    {
        Parent.Active = true;
        BlendTo(1);
        GeneralParticles.Play();
    }

    public void OutAll()
    {
        BlendTo(0);
        GeneralParticles.Stop();
    }

    public void SequenceCompleteParticles()
    {
        foreach (var particles in SequenceParticles)
        {
            particles.Play();
        }
    }

    private void BlendTo(float amount)
    {
        foreach (var speaker in Speakers)
        {
            CodeAnimation.Animate(speaker, BlendTime, CurveType.OUT_ELASTIC, xScale: amount, yScale: amount);
        }

        foreach (var picture in Pictures)
        {
            CodeAnimation.BlendColor(picture, BlendTime, CurveType.IN_OUT_QUAD, a: amount);
        }
    }
}
