/*
 * Checks narration, music fades and one-shot effects by looking at the mixer's playing voices.
 * Every case starts in the empty minigame, where "music/hub" is already playing. The expected
 * volumes are points on a ramp, so they depend on the simulated time waited before them.
 */
using static Vantaro.Core.Tests.Foundation.Scaffold;

namespace Vantaro.Core.Tests.Foundation;

public sealed class SoundTests : IDisposable
{
    private readonly Driver _game = Veteran(Minigame);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NarrationIsTranslatedCutsTheLastLineAndCanBeLimitedToOnce()
    {
        ManagerUser.ChangeLanguage("la");
        ManagerSound.PlayNarration(Narration.Clip("well-done"), playOnlyOnce: true);
        Assert.NotNull(Sounding("Narrations/la/well-done"));

        ManagerSound.Narrate("great");
        // This line was already played once through its clip, so the request is dropped, and
        // "great" goes on. The missing line after it only logs a message and does not cut "great"
        // either.
        ManagerSound.Narrate("well-done", playOnlyOnce: true);
        ManagerSound.Narrate("no-such-line");
        Assert.Null(Sounding("Narrations/la/well-done"));
        Assert.NotNull(Sounding("Narrations/la/great"));
        Assert.Equal("Narration not found!", _game.Logged[^1].Text);
    }

    [Fact]
    public void AFadeOutStopsItsOwnTuneButNotTheNext()
    {
        ManagerSound.StopMusic(fadeOut: true);
        _game.Wait(0.71f);
        // Half the volume after 0.71 s puts the whole fade at about 1.4 s, so the tune is gone by
        // 1.51 s.
        Assert.Equal(0.5f, Sounding("music/hub")!.Volume, 0.02f);
        _game.Wait(0.8f);
        Assert.Null(Sounding("music/hub"));

        ManagerSound.ResumeMusic();
        ManagerSound.StopMusic(fadeOut: true);
        // The next tune starts halfway through the fade. Two seconds later that fade would be
        // over, and it must not have lowered or stopped the new tune.
        _game.Wait(0.7f);
        ManagerSound.PlayMusic("music/calm");
        _game.Wait(2);
        Assert.Equal(1, Sounding("music/calm")?.Volume);
    }

    [Fact]
    public void ThrowAwaySourcesAndRampsEndWithTheirSounds()
    {
        ManagerSound.PlaySound("effects/ui/pop", randomize: true);
        Assert.InRange(Sounding("effects/ui/pop")!.Pitch, 0.9f, 1.1f);
        // The ramp goes from 0 to 1 in 2 s, so it stands at 0.5 when the node is destroyed after 1
        // s. The volume must still be 0.5 two seconds later, which shows that the ramp ended with
        // its source.
        var engine = ManagerSound.PlaySoundCustom(ManagerSound.CommonSounds.LoopRocket, loop: true, fadeIn: new(0, 1, 2));
        _game.Wait(1);
        engine.Node.Destroy();
        _game.Wait(2);
        Assert.Equal(0.5f, engine.Volume, 0.03f);
        Assert.Empty(Driver.Named("AudioSource"));
    }
}
