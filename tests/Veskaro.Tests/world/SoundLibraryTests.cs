/*
 * Checks the game's sounds as plain sample arrays, with no engine host. SoundRecipes computes the
 * samples, SoundLibrary keeps them as named clips, and WavEncoder turns a clip into the bytes of a
 * wave file. The tests cover level and length of each clip, the joins of the loops, repeatability
 * and the encoded bytes.
 */
using System.Buffers.Binary;
using Veskaro.Platform.Audio;
using Veskaro.Game.world.sounds;

namespace Veskaro.Tests;

public sealed class SoundLibraryTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        // name, shortest and longest sensible length in seconds
        { "Gun Shot", 0.8f, 2f },
        { "Reload", 0.4f, 1.2f },
        { "Empty Click", 0.05f, 0.3f },
        { "UI Click", 0.03f, 0.2f },
        { "Shark Bite", 0.3f, 1.2f },
        { "Splash", 0.6f, 2f },
        { "Scream", 0.8f, 2.5f },
        { "Underwater Ambience", 4f, 20f },
        { "Wave Ambience", 6f, 30f },
        { "Explosion", 1.5f, 4f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_loud_enough_never_clips_and_fades_out_cleanly(string name, float minLength, float maxLength)
    {
        var clip = SoundLibrary.Get(name);
        Assert.NotNull(clip);
        var s = clip!.Samples;
        Assert.InRange(clip.Length, minLength, maxLength);
        // Comes before the sums, since a single NaN would spoil the averages below.
        Assert.All(s, v => Assert.True(float.IsFinite(v)));

        float peak = s.Max(MathF.Abs);
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.000})");
        // The plain average is the offset from zero; a sound that swings evenly around zero has
        // almost none.
        Assert.True(Math.Abs(s.Average(v => (double)v)) < 0.01, $"{name} sits off centre");

        // Ambience runs on into its own start, so it need not end near silence.
        bool loop = name.EndsWith("Ambience", StringComparison.Ordinal);
        if (!loop) Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends with a click");
    }

    [Theory]
    [InlineData("Underwater Ambience")]
    [InlineData("Wave Ambience")]
    public void Ambience_loops_run_on_from_their_end_into_their_start_without_a_seam(string name)
    {
        var s = SoundLibrary.Get(name)!.Samples;
        double typicalStep = 0;
        for (int i = 1; i < s.Length; i++) typicalStep += Math.Abs(s[i] - s[i - 1]);
        // A clip of n samples has n - 1 steps between neighbours.
        typicalStep /= s.Length - 1;

        // The jump from the last sample back to the first may be at most six times the average
        // step, so it passes for ordinary movement of the wave.
        Assert.True(Math.Abs(s[0] - s[^1]) < typicalStep * 6, $"seam jump {Math.Abs(s[0] - s[^1]):0.0000}, typical step {typicalStep:0.0000}");
        // The loudness either side of the seam matches.
        int window = 4410;
        double before = Math.Sqrt(s[^window..].Average(v => (double)v * v));
        double after = Math.Sqrt(s[..window].Average(v => (double)v * v));
        Assert.InRange(after / before, 0.6, 1.6);
    }

    [Fact]
    public void Clips_are_made_once_and_the_same_on_every_run()
    {
        Assert.Same(SoundLibrary.GunShot, SoundLibrary.GunShot);
        // Two separate runs are compared value by value, so any noise in a recipe has to be
        // repeatable.
        Assert.Equal(SoundRecipes.GunShot(), SoundRecipes.GunShot());
        Assert.Equal(SoundRecipes.WaveAmbience(), SoundLibrary.WaveAmbience.Samples);
        // Adding a sound means raising this count and giving the sound a row in Clips.
        Assert.Equal(10, SoundLibrary.All.Select(c => c.Name).Distinct().Count());
        Assert.Null(SoundLibrary.Get("Trumpet"));
    }

    [Fact]
    public void A_clip_encodes_as_a_16_bit_mono_wave_file()
    {
        // The last two values are bad on purpose: 2 is out of range and NaN is no number.
        var clip = new AudioClip("ramp", new[] { 0f, 0.5f, -1f, 2f, float.NaN }, 22050);

        var wav = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Byte 40 holds the size of the sample data: 5 samples of 2 bytes make 10. The samples
        // themselves start at byte 44.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        var samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))).ToArray();
        // Samples are scaled by 32767: 0.5 gives 16383.5, rounded to 16384, and -1 gives -32767.
        // The 2 is held at full scale and NaN becomes silence.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 0 }, samples);
    }
}
