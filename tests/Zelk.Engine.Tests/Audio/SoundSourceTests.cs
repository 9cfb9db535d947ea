/*
 * Plays a silent two-second clip on a host without a sound device and checks the position that the
 * source works out from elapsed time.
 */
using Zelk.Engine.Audio;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Tests.Audio;

public sealed class SoundSourceTests
{
    [Fact]
    public void Without_a_device_a_source_keeps_real_time_through_pitch_pause_and_loop()
    {
        using var host = new HeadlessHost();
        var source = new SceneObject().Add<SoundSource>();
        source.Clip = new SoundClip(new SoundFile([], SoundFormat.Wav, Length: 2));
        (Clock.Scale, source.Pitch, source.Loop) = (0, 2, true);

        source.Play();
        // With the clock's scale at 0 only real time can move the source: 5 × 0.25 s at pitch 2 is
        // 2.5 s, which wraps in a 2 s clip to 0.5. The paused step adds nothing.
        host.Step(5, 0.25);
        source.Pause();
        host.Step(1, 0.25);
        source.Play();
        Assert.Equal((true, 0.5f), (source.IsPlaying, source.Position));

        source.Loop = false;
        // 3 × 0.25 s at pitch 2 adds 1.5 s to 0.5 and reaches the end at 2.
        host.Step(3, 0.25);
        Assert.False(source.IsPlaying);
    }
}
