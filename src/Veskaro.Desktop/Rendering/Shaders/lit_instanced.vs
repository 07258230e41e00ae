// The lit program's vertex stage for many copies of one mesh in one call: each copy's model matrix
// and normal matrix come per instance from a buffer instead of from uniforms.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
in mat4 instanceModel;
in mat3 instanceNormal;

uniform mat4 viewProjection;

out vec3 worldPos;
out vec3 worldNormal;
out vec4 tint;

void main()
{
    vec4 world = instanceModel * vec4(vertexPosition, 1.0);
    worldPos = world.xyz;
    worldNormal = normalize(instanceNormal * vertexNormal);
    tint = vertexColor;
    gl_Position = viewProjection * world;
}
