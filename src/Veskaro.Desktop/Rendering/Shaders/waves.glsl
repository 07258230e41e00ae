// The sea's swell: four Gerstner waves, their crests sharpened by moving water towards them.
uniform float time;
uniform vec4 waves[4];      // direction x and z, wavelength, amplitude
uniform float waveSpeed;

const float TAU = 6.2831853;
const float GRAVITY = 9.81;

float wavePhase(vec4 w, vec2 p)
{
    float k = TAU / w.z;
    return k * (dot(w.xy, p) - sqrt(GRAVITY / k) * waveSpeed * time);
}

float waveSteepness(vec4 w)
{
    float k = TAU / w.z;
    return min(1.0, 0.16 / max(k * w.w, 1e-4));
}

vec3 waveOffset(vec2 p)
{
    vec3 o = vec3(0.0);
    for (int i = 0; i < 4; i++)
    {
        float f = wavePhase(waves[i], p);
        float q = waveSteepness(waves[i]) * waves[i].w;
        o.xz += q * waves[i].xy * cos(f);
        o.y += waves[i].w * sin(f);
    }
    return o;
}
