// The sea's swell: four Gerstner waves, their crests sharpened by moving water towards them.
uniform float time;
uniform vec4 waves[4];      // direction x and z, wave number k (2 pi / wavelength), amplitude
uniform vec4 waveOmega;     // angular speed of each wave (deep water: sqrt(g k), times the speed setting)

float waveSteepness(vec4 w)
{
    return min(1.0, 0.16 / max(w.z * w.w, 1e-4));
}

// Displacement of the surface at rest point p, where the mesh's vertices are about `spacing` apart:
// a wave needs a few vertices per wavelength, so shorter waves fade out where the mesh is coarse
// (the fragment shader still shades them).
vec3 waveOffset(vec2 p, float spacing)
{
    vec3 o = vec3(0.0);
    for (int i = 0; i < 4; i++)
    {
        vec4 w = waves[i];
        float weight = smoothstep(3.0, 6.0, 6.2831853 / (w.z * spacing));
        float f = w.z * dot(w.xy, p) - waveOmega[i] * time;
        float q = waveSteepness(w) * w.w * weight;
        o.xz += q * w.xy * cos(f);
        o.y += w.w * weight * sin(f);
    }
    return o;
}
