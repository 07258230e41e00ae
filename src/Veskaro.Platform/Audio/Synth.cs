namespace Veskaro.Platform.Audio;

/// <summary>
/// The small kit a game's sound recipes build their clips from: seeded noise, filters, envelopes and
/// finishing steps. Everything is deterministic, so a clip is the same on every run and machine.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;

    /// <summary>Seeded white noise in [-1, 1] (xorshift): no shared random state, no platform differences.</summary>
    public struct Noise
    {
        private uint _state;

        public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            uint x = _state;
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            _state = x;
            return (x >> 8) * (2f / 16777216f) - 1f;
        }

        /// <summary>A value in [0, 1).</summary>
        public float Unit() => (Next() + 1f) * 0.5f;
    }

    /// <summary>A second-order filter (the usual cookbook forms), retunable while it runs for sweeps.</summary>
    public struct Biquad
    {
        private float _b0, _b1, _b2, _a1, _a2;
        private float _x1, _x2, _y1, _y2;

        public static Biquad LowPass(float cutoff, float q = 0.707f)
        {
            var f = new Biquad();
            f.SetLowPass(cutoff, q);
            return f;
        }

        public static Biquad HighPass(float cutoff, float q = 0.707f)
        {
            var f = new Biquad();
            f.SetHighPass(cutoff, q);
            return f;
        }

        public static Biquad BandPass(float center, float q)
        {
            var f = new Biquad();
            f.SetBandPass(center, q);
            return f;
        }

        public void SetLowPass(float cutoff, float q = 0.707f)
        {
            Prepare(cutoff, q, out float cos, out float alpha);
            Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
        }

        public void SetHighPass(float cutoff, float q = 0.707f)
        {
            Prepare(cutoff, q, out float cos, out float alpha);
            Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
        }

        /// <summary>Peak gain 1 at the centre.</summary>
        public void SetBandPass(float center, float q)
        {
            Prepare(center, q, out float cos, out float alpha);
            Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
        }

        private static void Prepare(float frequency, float q, out float cos, out float alpha)
        {
            float w = 2f * MathF.PI * Math.Clamp(frequency, 10f, Rate * 0.45f) / Rate;
            cos = MathF.Cos(w);
            alpha = MathF.Sin(w) / (2f * MathF.Max(0.05f, q));
        }

        private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
        {
            _b0 = b0 / a0;
            _b1 = b1 / a0;
            _b2 = b2 / a0;
            _a1 = a1 / a0;
            _a2 = a2 / a0;
        }

        public float Process(float x)
        {
            float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }

    /// <summary>A one-pole smoother: cheap low-pass for rumbles and slow modulations.</summary>
    public struct OnePole
    {
        private float _a;
        private float _y;

        public OnePole(float cutoff) : this() => SetCutoff(cutoff);

        public void SetCutoff(float cutoff) => _a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 0.01f, Rate * 0.45f) / Rate);

        public float Process(float x) => _y += _a * (x - _y);
    }

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>exp(-t/tau): the decay of a struck or burst sound.</summary>
    public static float Decay(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / tau);

    /// <summary>A quick rise (no click at the start) then exponential decay.</summary>
    public static float Strike(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        float rise = attack > 0f && t < attack ? t / attack : 1f;
        return rise * MathF.Exp(-MathF.Max(0f, t - attack) / tau);
    }

    /// <summary>Smooth 0-1-0 window over [start, start + length].</summary>
    public static float Window(float t, float start, float length)
    {
        if (t < start || t > start + length) return 0f;
        float x = (t - start) / length;
        return 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * x);
    }

    /// <summary>
    /// Adds a copy delayed by <paramref name="delay"/> seconds at <paramref name="gain"/>, darkened and
    /// smeared over a few close taps: an echo off far surfaces comes back soft, not as a second click.
    /// </summary>
    public static void Echo(float[] s, float delay, float gain, float darkness)
    {
        var source = (float[])s.Clone();
        ReadOnlySpan<float> taps = stackalloc float[] { 0f, 0.011f, 0.023f, 0.037f };
        ReadOnlySpan<float> weights = stackalloc float[] { 0.4f, 0.3f, 0.2f, 0.1f };
        var smeared = new float[s.Length];
        for (int k = 0; k < taps.Length; k++)
        {
            int d = Samples(delay + taps[k]);
            for (int i = d; i < s.Length; i++) smeared[i] += source[i - d] * weights[k];
        }
        var lp1 = Biquad.LowPass(darkness);
        var lp2 = Biquad.LowPass(darkness);
        for (int i = 0; i < s.Length; i++) s[i] += lp2.Process(lp1.Process(smeared[i])) * gain;
    }

    /// <summary>Removes any DC offset (a sound that does not end at rest clicks).</summary>
    public static void RemoveDc(float[] s)
    {
        var hp = Biquad.HighPass(25f);
        for (int i = 0; i < s.Length; i++) s[i] = hp.Process(s[i]);
    }

    /// <summary>Gentle saturation: loud parts round off instead of clipping, which adds punch.</summary>
    public static void Saturate(float[] s, float drive)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * drive) / norm;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalize(float[] s, float peak)
    {
        float max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }

    /// <summary>Short fades at both ends so a one-shot starts and stops without a click.</summary>
    public static void Edges(float[] s, float fadeIn = 0.0005f, float fadeOut = 0.02f)
    {
        int a = Math.Min(s.Length, Samples(fadeIn));
        int b = Math.Min(s.Length, Samples(fadeOut));
        for (int i = 0; i < a; i++) s[i] *= (float)i / a;
        for (int i = 0; i < b; i++) s[s.Length - 1 - i] *= (float)i / b;
    }

    /// <summary>
    /// Makes a clip loop without a seam: the last <paramref name="overlap"/> seconds are faded into the
    /// first ones and then cut off, so the end runs straight on into the start.
    /// </summary>
    public static float[] Loop(float[] s, float overlap)
    {
        int n = Samples(overlap);
        int length = s.Length - n;
        var result = new float[length];
        Array.Copy(s, result, length);
        for (int i = 0; i < n; i++)
        {
            // Equal-power fade: noise keeps its loudness through the join.
            float x = (float)i / n;
            float fadeIn = MathF.Sin(x * MathF.PI / 2f);
            float fadeOut = MathF.Cos(x * MathF.PI / 2f);
            result[i] = s[i] * fadeIn + s[length + i] * fadeOut;
        }
        return result;
    }
}
