// World space is the engine's own (left-handed); only the view matrix inside mvp mirrors it.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

out vec3 worldPos;
out vec3 worldNormal;
out vec3 localPos;
out vec4 tint;

void main()
{
    worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
    worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    localPos = vertexPosition;
    tint = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
