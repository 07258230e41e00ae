in vec3 vertexPosition;

uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;

out vec3 worldPos;
out vec2 restPos;

void main()
{
    vec3 rest = (matModel * vec4(vertexPosition, 1.0)).xyz;
    restPos = rest.xz;
    // The sea's mesh is finest under the camera and coarsens with distance, about 5% of it.
    float spacing = 0.3 + 0.05 * length(rest.xz - cameraPos.xz);
    worldPos = rest + waveOffset(rest.xz, spacing);
    gl_Position = matProjection * matView * vec4(worldPos, 1.0);
}
