in vec3 worldPos;
in vec2 restPos;

uniform vec4 colDiffuse;
uniform vec3 deepColor;
uniform vec3 shallowColor;
uniform vec3 foamColor;
uniform float foamAmount;

out vec4 finalColor;

// A cheap arithmetic hash (no sine): the software rasteriser pays for every instruction.
float hash(vec2 p)
{
    vec3 p3 = fract(vec3(p.xyx) * 0.1031);
    p3 += dot(p3, p3.yzx + 33.33);
    return fract((p3.x + p3.y) * p3.z);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

void main()
{
    // How much sea one pixel covers: waves shorter than a few pixels fade out instead of shimmering.
    float footprint = max(length(fwidth(restPos)), 1e-4);
    vec3 n = vec3(0.0, 1.0, 0.0);
    float height = 0.0;
    float amplitude = 0.0;
    for (int i = 0; i < 4; i++)
    {
        vec4 w = waves[i];
        float f = w.z * dot(w.xy, restPos) - waveOmega[i] * time;
        float s = sin(f);
        float wa = w.z * w.w * smoothstep(2.0, 8.0, 6.2831853 / (w.z * footprint));
        n.xz -= w.xy * wa * cos(f);
        n.y -= waveSteepness(w) * wa * s;
        height += w.w * s;
        amplitude += w.w;
    }
    // Ripples too small for the mesh: wave number, amplitude and speed are fixed, the direction follows the wind.
    vec2 wind = waves[0].xy;
    vec2 across = vec2(-wind.y, wind.x);
    float rippleFade = smoothstep(0.15, 0.03, footprint);
    if (rippleFade > 0.0)
    {
        vec2 d0 = normalize(wind + across * 0.4);
        vec2 d1 = normalize(wind - across * 0.7);
        float f0 = 2.03 * dot(d0, restPos) - 4.46 * time;
        float f1 = 3.70 * dot(d1, restPos) - 6.02 * time;
        float f2 = 6.98 * dot(across, restPos) - 8.27 * time;
        n.xz -= (d0 * 0.10 * cos(f0) + d1 * 0.11 * cos(f1) + across * 0.10 * cos(f2)) * rippleFade;
    }
    n = normalize(n);
    if (!gl_FrontFacing) n = -n;

    vec3 v = normalize(cameraPos - worldPos);
    float facing = max(dot(n, v), 0.0);
    float rim = 1.0 - facing;
    float fresnel = 0.02 + 0.98 * rim * rim * rim * rim * rim;
    vec3 reflected = reflect(-v, n);
    float up = abs(reflected.y);
    // The sun's glow is kept out of the reflection: the glints below stand for it.
    vec3 sky = mix(skyHorizon, skyTop, pow(up, 0.6));
    if (fogColor.a > 0.5) sky = mix(sky, fogColor.rgb, exp(-up * 10.0) * 0.8);

    float crest = amplitude > 0.0 ? height / amplitude : 0.0;
    vec3 body = mix(deepColor, shallowColor, clamp(crest * 0.5 + 0.5, 0.0, 1.0) * 0.75);
    // Light through the back of a wave facing away from the sun turns it greener.
    float back = max(dot(v, -sunDir), 0.0);
    float through = back * back * back * clamp(crest + 0.3, 0.0, 1.0);
    body = body * (ambient * 0.9 + sunColor * (0.25 + 0.35 * max(dot(n, sunDir), 0.0))) + shallowColor * through * 0.25;
    vec3 color = mix(body * colDiffuse.rgb, sky, fresnel);

    float glint = pow(max(dot(reflect(-sunDir, n), v), 0.0), 900.0);
    color += sunColor * glint * 1.2;

    // Whitecaps: broken patches on the highest crests, lacier near the camera.
    float crestMask = smoothstep(0.3, 0.85, crest) * foamAmount;
    if (crestMask > 0.0)
    {
        float pattern = noise(restPos * 0.9 + vec2(time * 0.12, 0.0)) * 0.6 + noise(restPos * 3.7 - vec2(0.0, time * 0.3)) * 0.4;
        float edge = 0.06 + clamp(footprint * 0.05, 0.0, 0.3);
        float foam = smoothstep(0.7 - edge, 0.7 + edge, pattern * (0.35 + crestMask)) * crestMask;
        if (footprint < 0.5) foam *= mix(1.0, 0.35 + 0.65 * noise(restPos * 9.0 + vec2(time * 0.5)), smoothstep(0.5, 0.05, footprint));
        color = mix(color, foamColor * (ambient + sunColor * 0.8), clamp(foam, 0.0, 1.0));
    }

    finalColor = vec4(applyFog(color, worldPos), colDiffuse.a);
}
