in vec3 worldPos;
in vec2 restPos;

uniform vec4 colDiffuse;
uniform vec3 deepColor;
uniform vec3 shallowColor;
uniform vec3 foamColor;
uniform float foamAmount;

out vec4 finalColor;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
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
    // Normal and height of the swell at this point.
    vec3 n = vec3(0.0, 1.0, 0.0);
    float height = 0.0;
    float amplitude = 0.0;
    for (int i = 0; i < 4; i++)
    {
        vec4 w = waves[i];
        float k = TAU / w.z;
        float f = wavePhase(w, restPos);
        float wa = k * w.w;
        n.xz -= w.xy * wa * cos(f);
        n.y -= waveSteepness(w) * wa * sin(f);
        height += w.w * sin(f);
        amplitude += w.w;
    }
    float dist = length(worldPos - cameraPos);
    // Ripples too small for the mesh, fading out before they would shimmer.
    float near = exp(-dist / 70.0);
    vec2 wind = waves[0].xy;
    vec2 across = vec2(-wind.y, wind.x);
    vec4 ripples[3] = vec4[3](vec4(normalize(wind + across * 0.4), 3.1, 0.05), vec4(normalize(wind - across * 0.7), 1.7, 0.03), vec4(across, 0.9, 0.015));
    for (int i = 0; i < 3; i++)
    {
        float k = TAU / ripples[i].z;
        float f = wavePhase(ripples[i], restPos);
        n.xz -= ripples[i].xy * k * ripples[i].w * cos(f) * near;
    }
    n = normalize(n);
    if (!gl_FrontFacing) n = -n;

    vec3 v = normalize(cameraPos - worldPos);
    float facing = max(dot(n, v), 0.0);
    float fresnel = 0.02 + 0.98 * pow(1.0 - facing, 5.0);
    vec3 reflected = reflect(-v, n);
    reflected.y = abs(reflected.y);
    vec3 sky = skyColor(reflected, false);

    float crest = amplitude > 0.0 ? height / amplitude : 0.0;
    vec3 body = mix(deepColor, shallowColor, clamp(crest * 0.5 + 0.5, 0.0, 1.0) * 0.75);
    // Light through the back of a wave facing away from the sun turns it greener.
    float through = pow(max(dot(v, -sunDir), 0.0), 3.0) * clamp(crest + 0.3, 0.0, 1.0);
    body = body * (ambient * 0.9 + sunColor * (0.25 + 0.35 * max(dot(n, sunDir), 0.0))) + shallowColor * through * 0.25;
    vec3 color = mix(body * colDiffuse.rgb, sky, fresnel);

    float glint = pow(max(dot(reflect(-sunDir, n), v), 0.0), 220.0);
    color += sunColor * glint * 1.6;

    float foam = smoothstep(0.45, 0.95, crest + (noise(restPos * 0.35 + time * 0.05) - 0.5) * 0.5) * foamAmount;
    foam *= 0.55 + 0.45 * noise(restPos * 2.3 - time * 0.2);
    color = mix(color, foamColor * (ambient + sunColor * 0.8), clamp(foam, 0.0, 1.0));

    finalColor = vec4(applyFog(color, worldPos), colDiffuse.a);
}
