in vec3 worldPos;
in vec3 worldNormal;
in vec4 tint;

uniform vec4 colDiffuse;
uniform vec3 emissive;
uniform float shininess;
uniform int lit;

out vec4 finalColor;

void main()
{
    vec4 base = tint * colDiffuse;
    vec3 color = base.rgb;
    if (lit != 0)
    {
        vec3 n = normalize(worldNormal);
        if (!gl_FrontFacing) n = -n;
        vec3 v = normalize(cameraPos - worldPos);
        float diffuse = max(dot(n, sunDir), 0.0);
        // Light from the sky above, less from the sea below: shapes keep their form in the shade.
        vec3 fill = ambient * mix(0.6, 1.05, n.y * 0.5 + 0.5);
        vec3 h = normalize(sunDir + v);
        float specular = pow(max(dot(n, h), 0.0), mix(8.0, 96.0, shininess)) * shininess * step(0.0, diffuse);
        color = base.rgb * (fill + sunColor * diffuse) + sunColor * specular;
    }
    color += emissive;
    finalColor = vec4(applyFog(color, worldPos), base.a);
}
