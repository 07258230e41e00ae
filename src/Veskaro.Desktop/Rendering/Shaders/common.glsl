// Shared by every shader of the world: fog and the sky's colour in a direction.
uniform vec3 cameraPos;
uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform vec3 sunDir;        // towards the sun
uniform vec3 sunColor;      // colour times intensity
uniform vec3 ambient;
uniform vec4 fogColor;      // rgb, and a = 1 when fog is on
uniform vec4 fogParams;     // mode (0 linear, 1 exp, 2 exp2), density, start, end

float fogAmount(float dist)
{
    if (fogColor.a < 0.5) return 0.0;
    int mode = int(fogParams.x + 0.5);
    if (mode == 0) return clamp((dist - fogParams.z) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
    float d = fogParams.y * dist;
    if (mode == 1) return 1.0 - exp(-d);
    return 1.0 - exp(-d * d);
}

vec3 applyFog(vec3 color, vec3 worldPos)
{
    return mix(color, fogColor.rgb, fogAmount(length(worldPos - cameraPos)));
}

// The sky gradient, warm at the horizon and blue overhead, with a wide glow toward the sun (the sky
// shader adds the disc itself).
// How much of the fog hangs in front of the sky in this direction.
float horizonHaze(vec3 dir)
{
    return exp(-max(dir.y, 0.0) * 14.0) * 0.9;
}

vec3 skyColor(vec3 dir)
{
    float up = clamp(dir.y, 0.0, 1.0);
    // Gold in a band along the horizon, blue soon above it.
    vec3 color = mix(skyHorizon, skyTop, smoothstep(0.0, 0.5, pow(up, 0.75)));
    if (dir.y < 0.0) color = mix(skyHorizon, skyHorizon * 0.82, clamp(-dir.y * 4.0, 0.0, 1.0));
    float towardSun = max(dot(dir, sunDir), 0.0);
    color += sunColor * (pow(towardSun, 6.0) * 0.18 + pow(towardSun, 48.0) * 0.25);
    if (fogColor.a > 0.5) color = mix(color, fogColor.rgb, horizonHaze(dir));
    return color;
}
