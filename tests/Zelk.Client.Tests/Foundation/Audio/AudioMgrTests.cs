/*
 * Drives background music and sound effects through AudioMgr on a headless host that serves two
 * small generated sounds. The constructor and Dispose bracket each test, because xUnit makes a new
 * instance per test. PlayMusic requests a track and then steps the host until the file loaders are
 * done, while tests about unfinished loads call PlayBGM directly and step later. Results are read
 * back from the scene's sound sources, from the pooled players that PlayEffect hands out, or from
 * the number of players under the manager.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Audio;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;
using Zelk.Foundation;
using Zelk.Tests.Assets;

namespace Zelk.Tests.Foundation;

public sealed class AudioMgrTests : IDisposable
{
    private const string SHORT = "short.mp3";
    private const string LONG = "long.mp3";

    /// <summary>
    /// The tests rely on these lengths: SHORT must end within 0.12 seconds of play, and LONG must
    /// outlast SHORT yet end within 0.6.
    /// </summary>
    private readonly TestContent content = new(
        ("sounds/short.sound", "loop\nvoice sine\n440:0.1"),
        ("sounds/long.sound", "loop\nvoice sine\n440:0.5"));
    private readonly HeadlessHost host;
    private readonly AudioMgr audio;

    public AudioMgrTests()
    {
        host = content.Start();
        audio = AudioMgr.Instance;
    }

    private static List<SoundSource> Playing => Scene.FindAll<SoundSource>().FindAll(source => source.IsPlaying);

    /// <summary>
    /// Fails unless exactly one source is playing, so each read also asserts that two tracks never
    /// sound together.
    /// </summary>
    private static SoundSource Music => Assert.Single(Playing);

    public void Dispose()
    {
        host.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Music_restarts_only_when_forced_or_after_it_was_stopped()
    {
        PlayMusic(LONG);
        host.Step();
        // The step has moved the position off zero, so a restart by this unforced call would show
        // as position 0.
        audio.PlayBGM(LONG);
        Assert.NotEqual(0, Music.Position);

        // No step runs before the check, so the forced replay has to rewind inside the call.
        audio.PlayBGM(LONG, forceReplay: true);
        Assert.Equal((0, true), (Music.Position, Music.Loop));

        // Both ways of stopping must also forget the current track. Otherwise the unforced request
        // below would count as already playing and nothing would sound.
        foreach (var stop in (Action[])[audio.StopBGM, audio.Clear])
        {
            stop();
            Assert.Empty(Playing);
            PlayMusic(LONG);
            Assert.Single(Playing);
        }
    }

    [Fact]
    public void A_load_that_was_stopped_or_overtaken_plays_nothing()
    {
        audio.PlayBGM(LONG);
        // The stop arrives before any step, and the load is then allowed to finish: its completion
        // must not start the music.
        audio.StopBGM();
        FinishLoads();
        Assert.Empty(Playing);

        PlayMusic(SHORT);
        // The assets are cleared while SHORT is still the current music, so the forced replay must
        // leave the source with a clip that exists.
        AbstractLoader.ClearAllAsset();
        PlayMusic(SHORT, forceReplay: true);
        Assert.True(Music.Clip.Exists());

        audio.PlayBGM(LONG);
        audio.PlayBGM(SHORT);
        // The overtaken load may finish after the one that replaced it, so the test waits for that
        // very path before checking that SHORT still plays.
        var overtaken = AssetFileLoader.Load("Audios/" + LONG);
        host.StepUntil(() => overtaken.IsCompleted);
        Assert.Equal("short", Music.Clip!.Name);
    }

    [Fact]
    public void Mute_and_volume_changed_while_the_music_loads_hold()
    {
        audio.PlayBGM(LONG);
        // Mute and volume are set before the load has finished, so they must be kept and be in
        // force once the source plays.
        audio.SwitchBGM(isOff: true);
        audio.SetBgmVolume(0.25f);
        FinishLoads();

        Assert.Equal((true, 0.25f), (Music.Mute, Music.Volume));
    }

    [Fact]
    public void Switching_the_music_on_plays_the_remembered_track_or_just_unmutes()
    {
        // A request made while music is off starts nothing but is remembered: switching on below
        // needs no new PlayBGM.
        audio.SwitchBGM(isOff: true);
        PlayMusic(LONG);
        Assert.Empty(Playing);

        audio.SwitchBGM(isOff: false);
        FinishLoads();
        host.Step();
        // Off and on again without a step between must leave the position as it was, which shows
        // that the same track is unmuted and not restarted.
        float position = Music.Position;
        audio.SwitchBGM(isOff: true);
        audio.SwitchBGM(isOff: false);
        Assert.Equal(("long", false, position), (Music.Clip!.Name, Music.Mute, Music.Position));

        // A different track is requested while music is off, so switching on has to change the
        // clip and not just unmute LONG.
        audio.SwitchBGM(isOff: true);
        PlayMusic(SHORT);
        audio.SwitchBGM(isOff: false);
        FinishLoads();
        Assert.Equal(("short", false), (Music.Clip!.Name, Music.Mute));
    }

    [Fact]
    public void Players_are_reused_in_the_order_they_ended_without_their_old_callbacks()
    {
        var unit = new SceneObject();
        AudioItem slow = audio.PlayEffect(unit, LONG, true)!, quick = audio.PlayEffect(SHORT, true)!;
        int completions = 0;
        slow.onComplete = _ => completions++;
        // In 0.6 seconds SHORT ends first and LONG second, which sets the reuse order quick, slow.
        // The ended player must also have left the unit it was playing on.
        host.StepFor(0.6);
        Assert.Equal(0, unit.Transform.ChildCount);
        // This player has already ended. Ending it again must not pool it twice, or the three
        // requests below would yield only two distinct players.
        quick.Terminate(isComplete: false);

        AudioItem?[] reused = [.. Enumerable.Range(0, 3).Select(_ => audio.PlayEffect(SHORT, true))];
        host.StepFor(0.2);

        Assert.Equal([quick, slow], reused[..2]);
        // The one completion is the first run of slow. Its second run also ends within the 0.2
        // seconds, and a callback kept from before would make the count 2.
        Assert.Equal((3, 1), (reused.Distinct().Count(), completions));
    }

    [Fact]
    public void An_effect_counts_game_time_and_none_while_paused()
    {
        bool hasEnded = false;
        var item = audio.PlayEffect(SHORT, true)!;
        item.onComplete = _ => hasEnded = true;
        // A whole second passes while paused and another at time scale 0, each ten times the
        // sound's length, and neither may count. Then 0.12 seconds of game time is enough to end
        // it.
        item.Pause();
        host.StepFor(1);
        item.Resume();
        Clock.Scale = 0;
        host.StepFor(1);
        Assert.False(hasEnded);

        Clock.Scale = 1;
        host.StepFor(0.12);
        Assert.True(hasEnded);
    }

    [Fact]
    public void A_player_whose_clip_is_missing_stays_out_of_the_pool_and_effects_off_give_none()
    {
        var failed = audio.PlayEffect("none.mp3", true);
        // The wait gives the missing clip time to fail. The player must not come back for the next
        // effect, and no error may be logged.
        host.StepFor(1);
        Assert.NotSame(failed, audio.PlayEffect(SHORT, true));
        Assert.Empty(host.Errors);

        audio.SwitchEffect(isOff: true);
        Assert.Null(audio.PlayEffect(SHORT, true));
    }

    /// <summary>
    /// The last number is how many sounds the whole sequence of hooks may start. An unusable button
    /// silences OnClick but not OnEnable or OnDisable, and Custom is started by none of the hooks.
    /// </summary>
    [Theory]
    [InlineData(MyPlaySound.Trigger.OnClick, true, 1)]
    [InlineData(MyPlaySound.Trigger.OnClick, false, 0)]
    [InlineData(MyPlaySound.Trigger.OnMouseOver, true, 1)]
    [InlineData(MyPlaySound.Trigger.OnMouseOut, true, 1)]
    [InlineData(MyPlaySound.Trigger.OnPress, true, 1)]
    [InlineData(MyPlaySound.Trigger.OnRelease, true, 1)]
    [InlineData(MyPlaySound.Trigger.Custom, true, 0)]
    [InlineData(MyPlaySound.Trigger.OnEnable, false, 1)]
    [InlineData(MyPlaySound.Trigger.OnDisable, false, 1)]
    public void A_trigger_plays_its_sound_once(MyPlaySound.Trigger trigger, bool isButtonUsable, int sounds)
    {
        var button = new SceneObject();
        button.Add<Button>().IsUsable = isButtonUsable;
        var sound = button.Add<MyPlaySound>(added => added.trigger = trigger);
        Send("OnHover", true);
        // The repeated hover must not play again, or the OnMouseOver row would count 2. No
        // OnHover(false) follows, so the OnMouseOut row has to get its sound from a later step.
        Send("OnHover", true);
        Send("OnPress", true);
        Send("OnPress", false);
        Send("OnClick");
        Send("OnSelect", false);
        button.Active = false;

        // No step runs during the sequence, so no player can finish and be reused: the child count
        // equals the number of sounds started.
        Assert.Equal(sounds, audio.Transform.ChildCount);

        // The hooks are not public, so they are called by reflection, looked up by name on
        // InputHandler. A renamed hook gives a null method and fails here.
        void Send(string hook, params object[] arguments) => typeof(InputHandler)
            .GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(sound, arguments);
    }

    private void PlayMusic(string path, bool forceReplay = false)
    {
        audio.PlayBGM(path, forceReplay);
        FinishLoads();
    }

    /// <summary>
    /// Looks at the whole loader table, not at one path, and All is true for an empty table, so it
    /// also works when nothing is loading.
    /// </summary>
    private void FinishLoads() => host.StepUntil(() =>
        AbstractLoader.GetTypeDict(typeof(AssetFileLoader)).Values.All(loader => loader.IsCompleted));
}
