/*
 * Renders each sound of the game into a new array of samples, which SoundLibrary wraps in a clip
 * the first time it is asked for. A recipe seeds its noise, adds up filtered noise and tones
 * sample by sample under time envelopes, then finishes the whole buffer. One-shots end with their
 * level set and their edges faded, while the two ambiences are rendered too long and folded into a
 * loop. Filters, phases and noise live in locals, so recipes do not affect each other. Within one
 * recipe the order of noise draws matters: an added draw changes the samples after it.
 */
using Veskaro.Platform.Audio;
using static Veskaro.Platform.Audio.Synth;

namespace Veskaro.Game.world.sounds;

/// <summary>How each sound of the library is made, as mono samples at <see cref="Synth.Rate"/>.</summary>
internal static class SoundRecipes
{
    private const float Tau = 2f * MathF.PI;

    public static float[] GunShot()
    {
        var s = new float[Samples(1.5f)];
        var noise = new Noise(0x5107);
        var crackFilter = Biquad.HighPass(2200f, 0.9f);
        var bodyFilter = Biquad.LowPass(1100f);
        var tailFilter = Biquad.LowPass(3000f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            // One draw feeds the crack, body and tail, so the three layers are different bands of
            // the same noise.
            float white = noise.Next();
            // The supersonic crack: a few milliseconds of bright noise.
            float crack = crackFilter.Process(white) * Strike(t, 0.0002f, 0.0035f) * 1.3f;
            // The muzzle blast: thick low-passed noise and a falling low tone under it.
            float body = bodyFilter.Process(white) * Strike(t, 0.0008f, 0.045f) * 1.6f;
            // The tone falls from 168 Hz toward 48 Hz. Because the pitch changes, the phase is
            // summed step by step; computing it as f times t would bend the pitch wrongly.
            float f = 48f + 120f * MathF.Exp(-t / 0.035f);
            phase += Tau * f / Rate;
            float boom = MathF.Sin(phase) * Strike(t, 0.0015f, 0.09f) * 0.9f;
            // The roll that follows, darker as it fades.
            if ((i & 31) == 0) tailFilter.SetLowPass(180f + 2600f * MathF.Exp(-t / 0.12f));
            // The tail filter is retuned once in 32 samples, which spares the work of new
            // coefficients for each one. The first retune comes at i = 0, so the cutoff given at
            // creation is never heard.
            float tail = tailFilter.Process(white) * Strike(t, 0.008f, 0.32f) * 0.45f;
            s[i] = crack + body + boom + tail;
        }
        // The second echo works on a buffer that already holds the first. Both come before the
        // saturation and the final level, since each of these steps changes the peaks that
        // Normalize has to set.
        Echo(s, 0.13f, 0.22f, 1400f);
        Echo(s, 0.31f, 0.14f, 800f);
        Saturate(s, 1.7f);
        RemoveDc(s);
        Normalize(s, 0.9f);
        Edges(s, 0.0001f, 0.15f);
        return s;
    }

    /// <summary>A struck piece of steel: a few inharmonic partials ringing out over a tick of noise.</summary>
    private static float Click(float t, float pitch, float ring, ref Noise noise)
    {
        // Callers pass t minus the click's start, so a negative time means not struck yet. Nothing
        // is drawn from the noise in that case, and the caller's sequence moves on only once the
        // click has begun.
        if (t < 0f) return 0f;
        float tick = noise.Next() * Decay(t, 0.0012f) * 0.9f;
        // The ratios 1.47, 2.09 and 2.56 are not whole numbers, so the partials do not fuse into a
        // musical note. Higher ones die sooner: with ring = 0.010 the decay times are 10, 7, 4.5
        // and 3 ms.
        float metal =
            MathF.Sin(Tau * pitch * t) * Decay(t, ring) +
            MathF.Sin(Tau * pitch * 1.47f * t) * Decay(t, ring * 0.7f) * 0.6f +
            MathF.Sin(Tau * pitch * 2.09f * t) * Decay(t, ring * 0.45f) * 0.4f +
            MathF.Sin(Tau * pitch * 2.56f * t) * Decay(t, ring * 0.3f) * 0.25f;
        return tick + metal * 0.5f;
    }

    public static float[] Reload()
    {
        var s = new float[Samples(0.75f)];
        var noise = new Noise(0x2E10);
        var slide = Biquad.BandPass(2600f, 1.6f);
        var thumpPhase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float v = 0f;
            v += Click(t, 3300f, 0.010f, ref noise) * 0.7f;           // bolt handle lifts
            v += Click(t - 0.20f, 2100f, 0.014f, ref noise);          // bolt back against its stop
            v += Click(t - 0.55f, 1650f, 0.018f, ref noise) * 1.1f;   // bolt home, locked
            // The second draw roughens the level of each sample, between 0.55 and 1. The filter
            // runs through the silent stretches too, so its state is settled when a window opens.
            float scrape = slide.Process(noise.Next()) * (0.55f + 0.45f * noise.Unit());
            // The scrapes cover 0.03 to 0.19 s and 0.40 to 0.54 s, each ending 10 ms before the
            // click that stops the bolt.
            v += scrape * (Window(t, 0.03f, 0.16f) * 0.5f + Window(t, 0.40f, 0.14f) * 0.45f);
            // The body of the rifle answers the two heavy moves with a short low knock.
            float knock = Strike(t - 0.20f, 0.001f, 0.02f) + Strike(t - 0.55f, 0.001f, 0.025f) * 1.3f;
            // The 170 Hz tone runs all the time and the knock only opens it. At 0.20 s it has made
            // 34 cycles and at 0.55 s 93.5, so both knocks start close to a zero crossing.
            thumpPhase += Tau * 170f / Rate;
            v += MathF.Sin(thumpPhase) * knock * 0.6f;
            s[i] = v;
        }
        RemoveDc(s);
        Normalize(s, 0.8f);
        Edges(s, 0.0001f, 0.05f);
        return s;
    }

    public static float[] EmptyClick()
    {
        var s = new float[Samples(0.15f)];
        var noise = new Noise(0xE3C1);
        var dry = Biquad.HighPass(1200f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            // Two clicks 12 ms apart, the second higher and weaker, are summed before the filter
            // so that both lose their low end alike.
            s[i] = dry.Process(Click(t, 2700f, 0.006f, ref noise) + Click(t - 0.012f, 4200f, 0.004f, ref noise) * 0.4f);
        }
        RemoveDc(s);
        Normalize(s, 0.6f);
        Edges(s, 0.0001f, 0.03f);
        return s;
    }

    public static float[] UiClick()
    {
        var s = new float[Samples(0.09f)];
        var noise = new Noise(0x01C1);
        var soft = new OnePole(6000f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            // A quick drop from 1600 Hz toward 900 Hz, mostly over within the first 30 ms, makes
            // this a tick and not a beep.
            float f = 900f + 700f * MathF.Exp(-t / 0.008f);
            phase += Tau * f / Rate;
            float env = Strike(t, 0.0006f, 0.013f);
            float tone = (MathF.Sin(phase) + MathF.Sin(2f * phase) * 0.25f) * env;
            s[i] = soft.Process(tone + noise.Next() * Decay(t, 0.001f) * 0.15f);
        }
        RemoveDc(s);
        // The lowest target level of all the recipes; the explosion has the highest, 0.92. These
        // targets set how loud the clips are against each other.
        Normalize(s, 0.45f);
        Edges(s, 0.0002f, 0.02f);
        return s;
    }

    public static float[] SharkBite()
    {
        var s = new float[Samples(0.8f)];
        var noise = new Noise(0xB17E);
        var crunch = Biquad.BandPass(1500f, 0.9f);
        var wet = Biquad.LowPass(700f);
        float phase = 0f;
        // The grain's start, its level and the time of the next one carry over between samples.
        // The level starts at 0, so there is no crackle before the first grain at 0.02 s.
        float grain = 0f, grainAmp = 0f, nextGrain = 0.02f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            // The jaws closing: a heavy thump.
            float f = 42f + 80f * MathF.Exp(-t / 0.05f);
            phase += Tau * f / Rate;
            float thump = MathF.Sin(phase) * Strike(t, 0.003f, 0.09f);
            // Teeth through flesh and bone: a burst of crackling grains.
            if (t >= nextGrain && t < 0.38f)
            {
                grain = t;
                grainAmp = 0.35f + 0.65f * noise.Unit();
                // Grains follow 5 to 16 ms apart, and each one restarts the short decay below. No
                // new grain starts from 0.38 s on, and the crackle is shut off at 0.42 s.
                nextGrain = t + 0.005f + 0.011f * noise.Unit();
            }
            float crackle = crunch.Process(noise.Next()) * grainAmp * Decay(t - grain, 0.004f) * (t < 0.42f ? 1f : 0f);
            // Water churned by the bite.
            float slosh = wet.Process(noise.Next()) * Strike(t - 0.03f, 0.02f, 0.18f) * 0.7f;
            s[i] = thump + crackle * 1.2f + slosh + Click(t, 900f, 0.01f, ref noise) * 0.3f;
        }
        Saturate(s, 1.4f);
        RemoveDc(s);
        Normalize(s, 0.85f);
        Edges(s, 0.0002f, 0.1f);
        return s;
    }

    public static float[] Splash()
    {
        var s = new float[Samples(1.4f)];
        var noise = new Noise(0x5EA5);
        var impact = Biquad.LowPass(4000f);
        var body = Biquad.BandPass(420f, 0.9f);
        // Droplets falling back: short rising chirps scattered over the first second.
        const int drops = 48;
        var start = new float[drops];
        var pitch = new float[drops];
        var level = new float[drops];
        var length = new float[drops];
        for (int d = 0; d < drops; d++)
        {
            // The product of two draws leans toward small values, so most droplets fall early. The
            // latest start is 0.99 s, which keeps the factor 1 - start in the level above zero.
            start[d] = 0.04f + 0.95f * noise.Unit() * noise.Unit();
            pitch[d] = 900f + 2000f * noise.Unit();
            length[d] = 0.012f + 0.03f * noise.Unit();
            level[d] = (0.06f + 0.2f * noise.Unit()) * (1f - start[d]);
        }
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            if ((i & 31) == 0) impact.SetLowPass(600f + 4200f * MathF.Exp(-t / 0.12f));
            float white = noise.Next();
            float v = impact.Process(white) * Strike(t, 0.006f, 0.2f);
            v += body.Process(white) * Strike(t, 0.015f, 0.3f) * 0.8f;
            for (int d = 0; d < drops; d++)
            {
                float u = t - start[d];
                // Skips droplets not yet begun or already faded. The tone decays over 0.6 of its
                // length, so 2.5 lengths is about four decay times; the skip also saves work, as
                // 48 droplets are checked for each sample.
                if (u < 0f || u > length[d] * 2.5f) continue;
                v += Plink(u, pitch[d], length[d], 0.6f) * level[d];
            }
            s[i] = v;
        }
        RemoveDc(s);
        Normalize(s, 0.8f);
        Edges(s, 0.0005f, 0.2f);
        return s;
    }

    public static float[] Scream()
    {
        var s = new float[Samples(1.5f)];
        var noise = new Noise(0x5C2E);
        // The vowel of a scream ("ah"): four formants shape the buzzing voice.
        var f1 = Biquad.BandPass(900f, 5f);
        var f2 = Biquad.BandPass(1400f, 7f);
        var f3 = Biquad.BandPass(2900f, 9f);
        var f4 = Biquad.BandPass(3800f, 10f);
        var breath = Biquad.BandPass(2500f, 1.2f);
        var wander = new OnePole(4f);
        float phase = 0f;
        float total = s.Length / (float)Rate;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            // Pitch leaps up, strains, then breaks downward as breath runs out.
            float contour = t < 0.22f ? 380f + 260f * (t / 0.22f) : 640f - 170f * MathF.Min(1f, (t - 0.22f) / (total - 0.22f));
            float vibrato = 1f + 0.03f * MathF.Sin(Tau * 5.6f * t) + 0.02f * wander.Process(noise.Next());
            float f0 = contour * vibrato;
            phase += f0 / Rate;
            // The phase is counted in cycles here, not radians, and wrapped to 0..1. A whole cycle
            // removed does not alter the sine of any whole harmonic k, so the wrap is silent.
            phase -= MathF.Floor(phase);
            // A band-limited buzz (sum of harmonics falling off as 1/k).
            float buzz = 0f;
            // Harmonics stop at about 6000 Hz and at 14 at most: a pitch of 640 Hz gets 9, the
            // highest at 5760 Hz, while 380 Hz would allow 15 and is held to 14.
            int harmonics = Math.Min(14, (int)(6000f / f0));
            for (int k = 1; k <= harmonics; k++) buzz += MathF.Sin(Tau * k * phase) / k;
            float rasp = 1f + 0.12f * MathF.Sin(Tau * 31f * t);
            float voice = (f1.Process(buzz) + f2.Process(buzz) * 0.7f + f3.Process(buzz) * 0.4f + f4.Process(buzz) * 0.2f) * rasp;
            float air = breath.Process(noise.Next()) * 0.25f;
            // Rises over 60 ms and falls in a straight line over the last 0.4 s, so at 1.3 s the
            // voice is at half level.
            float env = MathF.Min(1f, t / 0.06f) * MathF.Min(1f, (total - t) / 0.4f);
            s[i] = (voice + air) * env;
        }
        Saturate(s, 1.3f);
        RemoveDc(s);
        Normalize(s, 0.8f);
        Edges(s, 0.001f, 0.05f);
        return s;
    }

    public static float[] UnderwaterAmbience()
    {
        const float loop = 8f, overlap = 1.5f;
        // The extra 1.5 s is the material Loop needs to join the end to the start, so the buffer
        // must be loop plus overlap long.
        var s = new float[Samples(loop + overlap)];
        var noise = new Noise(0x0DEE);
        var rumble = Biquad.LowPass(170f, 0.8f);
        var pressure = Biquad.BandPass(520f, 0.6f);
        float brown = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float white = noise.Next();
            // A leaky sum of the noise gives a deep rumble. The factor just below 1 pulls it back
            // toward zero; with a factor of 1 it would drift without limit.
            brown = brown * 0.996f + white * 0.06f;
            float swell = 0.75f + 0.15f * MathF.Sin(Tau * t / 4.5f) + 0.1f * MathF.Sin(Tau * t / 1.9f + 1f);
            float v = rumble.Process(brown) * 2.2f * swell;
            v += pressure.Process(white) * 0.05f;
            // A low hum of the deep, wavering with the swell.
            v += (MathF.Sin(Tau * 55f * t) * 0.5f + MathF.Sin(Tau * 82.5f * t + 0.6f) * 0.3f) * 0.06f * swell;
            s[i] = v;
        }
        // Now and then far-off bubbles rise, muffled by the water.
        AddBubbles(s, ref noise, count: 26, spread: loop + overlap, pitchLow: 260f, pitchHigh: 900f, level: 0.12f, filter: Biquad.LowPass(1600f));
        RemoveDc(s);
        var looped = Loop(s, overlap);
        // The level is set on the looped result, since the joining can change the peaks. Edges is
        // not called, because a fade at the ends would be heard as a gap on each repeat.
        Normalize(looped, 0.5f);
        return looped;
    }

    /// <summary>A drop or bubble: a short tone whose pitch rises by <paramref name="rise"/> times over its length.</summary>
    private static float Plink(float u, float f0, float length, float rise)
    {
        // The phase is the integral of the rising frequency f0 (1 + rise u / length).
        float phase = Tau * f0 * (u + rise * u * u / (2f * length));
        return MathF.Sin(phase) * Strike(u, 0.0015f, length * 0.6f);
    }

    private static void AddBubbles(float[] s, ref Noise noise, int count, float spread, float pitchLow, float pitchHigh, float level, Biquad filter)
    {
        // Bubbles are gathered in a buffer of their own so that the filter muffles them and leaves
        // the sound already in s untouched.
        var bubbles = new float[s.Length];
        for (int b = 0; b < count; b++)
        {
            float at = noise.Unit() * spread;
            float f0 = pitchLow + (pitchHigh - pitchLow) * noise.Unit();
            float len = 0.025f + 0.05f * noise.Unit();
            float amp = level * (0.4f + 0.6f * noise.Unit());
            int from = Samples(at);
            int n = Samples(len * 3f);
            // A bubble that starts near the end is cut at the buffer's edge. Overlapping bubbles
            // add up.
            for (int k = 0; k < n && from + k < bubbles.Length; k++)
                bubbles[from + k] += Plink((float)k / Rate, f0, len, 1.2f) * amp;
        }
        for (int i = 0; i < s.Length; i++) s[i] += filter.Process(bubbles[i]);
    }

    public static float[] WaveAmbience()
    {
        const float loop = 12f, overlap = 2f;
        var s = new float[Samples(loop + overlap)];
        var noise = new Noise(0x5EA);
        var wash = Biquad.LowPass(450f, 0.7f);
        // Waves arrive every few seconds; each swells, breaks and drains back hissing.
        float[] starts = { 0.2f, 4.4f, 8.1f, 12.3f };
        float[] sizes = { 1f, 0.8f, 0.95f, 0.85f };
        // Each wave has its own filters because waves overlap: the first lasts until 6.2 s and the
        // second starts at 4.4 s. A shared filter would mix their states and cutoffs.
        var rollFilters = new Biquad[starts.Length];
        var fizzFilters = new Biquad[starts.Length];
        for (int w = 0; w < starts.Length; w++)
        {
            rollFilters[w] = Biquad.LowPass(400f, 0.8f);
            fizzFilters[w] = Biquad.BandPass(4200f, 0.8f);
        }
        float pink = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float white = noise.Next();
            pink = pink * 0.97f + white * 0.25f;
            float v = wash.Process(pink) * (0.5f + 0.1f * MathF.Sin(Tau * t / 7f));
            for (int w = 0; w < starts.Length; w++)
            {
                float u = t - starts[w];
                // Past 6 s the swell has fallen to about 0.02 of its peak, so the wave is dropped.
                if (u < 0f || u > 6f) continue;
                // Swell for 1.6 s, break, then drain for about 3 s.
                float swell = u < 1.6f ? MathF.Pow(u / 1.6f, 2f) : MathF.Exp(-(u - 1.6f) / 1.1f);
                if ((i & 63) == 0) rollFilters[w].SetLowPass(300f + 2600f * swell);
                float roll = rollFilters[w].Process(white) * swell * sizes[w];
                // The foam fizzes up as the wave breaks and dies away as it drains.
                float foam = Strike(u - 1.35f, 0.35f, 1.0f);
                float drain = fizzFilters[w].Process(white) * foam * (0.6f + 0.4f * noise.Unit()) * 0.3f * sizes[w];
                v += roll * 0.9f + drain;
            }
            s[i] = v;
        }
        RemoveDc(s);
        var looped = Loop(s, overlap);
        Normalize(looped, 0.55f);
        return looped;
    }

    public static float[] Explosion()
    {
        var s = new float[Samples(3f)];
        var noise = new Noise(0xB00B);
        var crackFilter = Biquad.HighPass(1800f);
        var blast = Biquad.LowPass(3000f);
        var rumble = Biquad.LowPass(110f, 0.8f);
        var debris = Biquad.BandPass(2200f, 1.5f);
        var debrisSoft = Biquad.LowPass(5000f);
        float phase = 0f, brown = 0f;
        // A grain time of -1 means none has started. Until the first one at 0.12 s, the debris
        // filters are not run at all.
        float grain = -1f, grainAmp = 0f, nextGrain = 0.12f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float white = noise.Next();
            brown = brown * 0.995f + white * 0.08f;
            float crack = crackFilter.Process(white) * Strike(t, 0.0004f, 0.012f);
            if ((i & 31) == 0) blast.SetLowPass(140f + 3200f * MathF.Exp(-t / 0.25f));
            float body = blast.Process(white) * Strike(t, 0.004f, 0.42f) * 1.4f;
            float f = 26f + 55f * MathF.Exp(-t / 0.25f);
            phase += Tau * f / Rate;
            float boom = MathF.Sin(phase) * Strike(t, 0.004f, 0.55f) * 1.3f;
            float tail = rumble.Process(brown) * Strike(t, 0.05f, 1.0f) * 3f;
            // Falling debris: sparse crackles that thin out.
            if (t >= nextGrain && t < 2.2f)
            {
                grain = t;
                grainAmp = (0.3f + 0.7f * noise.Unit()) * MathF.Exp(-t / 0.8f);
                // The gap is 10 ms plus a random part that grows with time: up to 90 ms near the
                // start, up to 270 ms at 2 s. Together with the falling level this makes the
                // debris thin out.
                nextGrain = t + 0.01f + 0.09f * noise.Unit() * (1f + t);
            }
            // The second filter comes after the envelope, so it also softens the jump when a new
            // grain cuts off the one before.
            float bits = grain >= 0f ? debrisSoft.Process(debris.Process(white) * grainAmp * Strike(t - grain, 0.0008f, 0.006f)) : 0f;
            s[i] = crack + body + boom + tail + bits * 0.5f;
        }
        Echo(s, 0.38f, 0.25f, 600f);
        Saturate(s, 2.2f);
        RemoveDc(s);
        Normalize(s, 0.92f);
        // The long fade of 0.4 s brings the echo and rumble still sounding at 3 s down to silence.
        Edges(s, 0.0001f, 0.4f);
        return s;
    }
}
