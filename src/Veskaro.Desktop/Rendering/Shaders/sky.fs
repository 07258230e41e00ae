uniform vec2 resolution;
uniform vec3 viewRight;     // camera right times the half-width of the view at distance 1
uniform vec3 viewUp;        // camera up times the half-height
uniform vec3 viewForward;

out vec4 finalColor;

void main()
{
    vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
    vec3 dir = normalize(viewForward + ndc.x * viewRight + ndc.y * viewUp);
    finalColor = vec4(skyColor(dir, true), 1.0);
}
