/*
 * Checks what audio sources send to the output device: volume, pan, loop channels and the time a
 * source stays busy. A recording output is put in place of the device's own, sources play clips,
 * and the tests read back the calls it received. One-shots reach it as single plays, while a loop
 * holds a numbered channel whose volume is updated as the game steps. The last test needs no host
 * and examines the silent output's limited memory alone.
 */
using System.Numerics;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using static Veskaro.Tests.PhysicsFixture;
using Veskaro.Game.world.sounds;

namespace Veskaro.Tests;

[Collection("Engine")]
public sealed class AudioSourceTests
{
    /// <summary>
    /// Every call is kept in order, so the last entry of Loops is the current state of a channel
    /// and the count shows whether needless updates were sent. A null clip marks a channel being
    /// let go.
    /// </summary>
    private sealed class Recorder : IAudioOutput
    {
        public readonly List<(string Clip, float Volume, float Pan)> Played = new();
        public readonly List<(int Channel, string? Clip, float Volume)> Loops = new();

        public void Play(AudioClip clip, float volume, float pan, float pitch) => Played.Add((clip.Name, volume, pan));

        public void SetLoop(int channel, AudioClip? clip, float volume) => Loops.Add((channel, clip?.Name, volume));

        public float ListenerVolume { get; set; } = 1f;
    }

    private static Recorder Listen()
    {
        var recorder = new Recorder();
        // The output is static and shared, so this comes after Boot and before the first sound;
        // anything played earlier would be missing from the record.
        AudioDevice.Output = recorder;
        return recorder;
    }

    /// <summary>
    /// Passing active as false lets a test set the clip and loop flag before the source wakes and
    /// begins to play.
    /// </summary>
    private static AudioSource Source(Vector3 at, bool active = true)
    {
        var go = new GameObject("shark");
        go.SetActive(active);
        go.Transform.Position = at;
        var source = go.AddComponent<AudioSource>();
        return source;
    }

    private static readonly AudioClip Bite = new("bite", new float[4410]); // 0.1 s

    [Fact]
    public void A_one_shot_plays_at_the_sources_volume_and_keeps_the_source_busy_for_its_length()
    {
        using var host = Boot();
        var output = Listen();
        var source = Source(Vector3.Zero);
        source.Volume = 0.5f;

        source.PlayOneShot(Bite, 0.8f);
        // The source's volume times the call's: 0.5 × 0.8 = 0.4.
        Assert.Equal(("bite", 0.4f, 0f), output.Played.Single());
        Assert.True(source.IsPlaying);
        host.Advance(0.12);
        Assert.False(source.IsPlaying);

        source.Mute = true;
        source.PlayOneShot(Bite);
        // The count is still one, so the muted shot never reached the output.
        Assert.Single(output.Played);
        // Passes if the call simply returns; a missing clip must not throw.
        source.PlayOneShot(null);
    }

    [Theory]
    [InlineData(10f, 0.1f, 1f)]   // to the right, ten times the near distance away
    [InlineData(-10f, 0.1f, -1f)] // to the left
    [InlineData(0.5f, 1f, 1f)]    // within the near distance: full volume
    public void A_placed_sound_is_panned_and_quietened_as_heard_from_the_main_camera(float x, float volume, float side)
    {
        using var host = Boot();
        var output = Listen();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        // Camera and source share y and z, so the distance between them is just the size of x.
        camera.Transform.Position = new Vector3(0, 0, -3);
        var source = Source(new Vector3(x, 0, -3));
        // Fully placed in space, so distance and side count.
        source.SpatialBlend = 1f;

        source.PlayOneShot(Bite);

        var (_, v, pan) = output.Played.Single();
        Assert.Equal(volume, v, 3);
        // Only the side is checked, leaving the strength of the pan open.
        Assert.Equal(side, MathF.Sign(pan));
    }

    [Fact]
    public void A_clip_played_at_a_point_comes_from_an_object_that_is_gone_once_the_clip_is_over()
    {
        using var host = Boot();
        var output = Listen();
        new GameObject("Main Camera") { Tag = "MainCamera" };

        var source = AudioSource.PlayClipAtPoint(Bite, new Vector3(0, 0, 200), 0.9f)!;
        // Set after the sound has started, so it doesn't alter the volume already sent. That was
        // worked out with a near distance of 1: 0.9 × 1 / 200 = 0.0045, where 150 would have given
        // 0.675.
        source.MinDistance = 150f;

        Assert.Equal("One shot audio", source.Name);
        Assert.Equal(0.9f * 1f / 200f, output.Played.Single().Volume, 4);
        host.Advance(0.3);
        Assert.True(source.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_looping_source_holds_a_channel_follows_its_volume_and_stops_with_its_object()
    {
        using var host = Boot();
        var output = Listen();
        var source = Source(Vector3.Zero, active: false);
        source.Clip = SoundLibrary.WaveAmbience;
        source.Loop = true;

        source.GameObject.SetActive(true); // plays on awake
        Assert.True(source.IsPlaying);
        // Single proves that waking sent one loop call and no repeats.
        var start = output.Loops.Single();
        Assert.Equal(("Wave Ambience", 1f), (start.Clip, start.Volume));

        source.Volume = 0.3f;
        host.Step();
        Assert.Equal((start.Channel, "Wave Ambience", 0.3f), output.Loops[^1]);
        int count = output.Loops.Count;
        // With the volume unchanged, further steps must send nothing to the output.
        host.Step(3);
        Assert.Equal(count, output.Loops.Count);

        source.GameObject.SetActive(false);
        // The same channel is released at once on deactivation, without waiting for a step;
        // otherwise the loop would play on with no owner.
        Assert.Equal((start.Channel, (string?)null, 0f), output.Loops[^1]);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_of_one_shots_sleeps_until_a_loop_starts_and_then_follows_the_loops_volume()
    {
        using var host = Boot();
        var output = Listen();
        var source = Source(Vector3.Zero);
        source.PlayOneShot(Bite);
        host.Step(2);
        Assert.True(source.IsAsleep); // a one-shot is on its way; nothing to follow
        Assert.Empty(output.Loops);

        source.Clip = SoundLibrary.WaveAmbience;
        source.Loop = true;
        source.Play();
        // Play wakes the source straight away. Asleep, it would not pass on the volume change that
        // follows.
        Assert.False(source.IsAsleep);
        source.Volume = 0.4f;
        host.Step();
        Assert.Equal(("Wave Ambience", 0.4f), (output.Loops[^1].Clip, output.Loops[^1].Volume));

        source.Stop();
        host.Step(2);
        Assert.True(source.IsAsleep);
    }

    [Fact]
    public void The_listener_volume_is_global_and_kept_between_0_and_1()
    {
        using var host = Boot();
        var output = Listen();

        AudioListener.Volume = 0.6f;
        Assert.Equal(0.6f, output.ListenerVolume);
        // Values out of range are clamped and not refused: 3 becomes 1, and -1 becomes 0.
        AudioListener.Volume = 3f;
        Assert.Equal(1f, AudioListener.Volume);
        AudioListener.Volume = -1f;
        Assert.Equal(0f, AudioListener.Volume);
    }

    [Fact]
    public void The_silent_output_keeps_the_latest_sounds_and_forgets_the_oldest_beyond_its_limit()
    {
        var silent = new SilentAudioOutput();
        var clips = Enumerable.Range(0, 3).Select(i => new AudioClip("c" + i, new float[4])).ToArray();
        // Three times the limit and a few more, so old sounds have to be dropped repeatedly.
        int total = SilentAudioOutput.Remembered * 3 + 7;
        // The volume doubles as a serial number, which lets the checks below recognise each sound.
        for (int i = 0; i < total; i++) silent.Play(clips[i % 3], i, 0f, 1f);

        // The lower bound of half the limit allows old entries to be dropped in blocks instead of
        // one at a time.
        Assert.InRange(silent.Played.Count, SilentAudioOutput.Remembered / 2, SilentAudioOutput.Remembered);
        // Oldest first, and the last one played is the last kept.
        Assert.Equal(("c" + (total - 1) % 3, total - 1f), silent.Played[^1]);
        // Neighbours must differ by exactly 1, which shows that nothing is missing or out of order
        // among the sounds kept.
        Assert.True(silent.Played.Zip(silent.Played.Skip(1)).All(p => p.Second.Volume == p.First.Volume + 1f));
    }
}
