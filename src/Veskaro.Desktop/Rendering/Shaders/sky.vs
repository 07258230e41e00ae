in vec3 vertexPosition;
uniform vec2 screenSize;

// Drawn after the opaque world as a screen-sized rectangle at the far plane, so only pixels nothing
// else covered pay for the sky.
void main()
{
    vec2 ndc = vec2(vertexPosition.x / screenSize.x * 2.0 - 1.0, 1.0 - vertexPosition.y / screenSize.y * 2.0);
    gl_Position = vec4(ndc, 0.99999, 1.0);
}
