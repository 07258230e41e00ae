uniform vec2 resolution;
uniform vec3 viewRight;     // camera right times the half-width of the view at distance 1
uniform vec3 viewUp;        // camera up times the half-height
uniform vec3 viewForward;

out vec4 finalColor;

// The sun's disc and its close glow are measured on the screen, not along the view ray: a wide window's
// perspective stretches anything off-centre, and a sun near the edge would turn into an oval.
vec3 sunOnScreen()
{
    float ahead = dot(sunDir, viewForward);
    if (ahead <= 0.0) return vec3(0.0);
    vec2 sunNdc = vec2(dot(sunDir, viewRight) / dot(viewRight, viewRight),
                       dot(sunDir, viewUp) / dot(viewUp, viewUp)) / ahead;
    vec2 sunPixel = (sunNdc * 0.5 + 0.5) * resolution;
    // Pixels per radian at the centre of the view, so zooming in still enlarges the sun.
    float pixelsPerRadian = resolution.y * 0.5 / length(viewUp);
    float angle = length(gl_FragCoord.xy - sunPixel) / pixelsPerRadian;
    float disc = 1.0 - smoothstep(0.026, 0.034, angle);
    float glow = exp(-angle * angle / (0.12 * 0.12)) * 0.12 + exp(-angle * angle / (0.05 * 0.05)) * 0.12;
    return sunColor * (disc * 1.5 + glow);
}

void main()
{
    vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
    vec3 dir = normalize(viewForward + ndc.x * viewRight + ndc.y * viewUp);
    // The haze over the horizon veils a low sun as it veils the sky.
    float veil = fogColor.a > 0.5 ? horizonHaze(dir) : 0.0;
    finalColor = vec4(skyColor(dir) + sunOnScreen() * (1.0 - veil), 1.0);
}
