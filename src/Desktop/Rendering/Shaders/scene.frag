// Lit, distance-fogged surfaces. Compiled twice: as is for opaque surfaces, and with EFFECT
// defined for transparent, unlit and emissive ones (blending, emission, progress-ring level).
#define MAX_POINT_LIGHTS 16

in vec3 worldPos;
in vec3 worldNormal;
in vec3 localPos;
in vec4 tint;

uniform vec4 baseColor;
uniform vec3 ambient;
uniform vec3 viewPos;
uniform vec3 sunDir;
uniform vec3 sunColor;
uniform int pointCount;
uniform vec3 pointPos[MAX_POINT_LIGHTS];
uniform vec3 pointColor[MAX_POINT_LIGHTS];
uniform float pointRange[MAX_POINT_LIGHTS];
uniform vec3 fogColor;
uniform vec2 fogRange;

// Fog of war over the stage grid: r = seen now, g = explored. Off when fowRect.z is 0.
uniform sampler2D fowMap;
uniform vec4 fowRect;

#ifdef EFFECT
uniform vec3 emission;
uniform float level;
uniform int unlit;
#endif

out vec4 finalColor;

vec3 lighting(vec3 n)
{
    vec3 light = ambient + sunColor * max(dot(n, -sunDir), 0.0);
    for (int i = 0; i < pointCount; i++)
    {
        vec3 d = pointPos[i] - worldPos;
        float dist = length(d);
        float fall = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
        // Half-wrapped diffuse keeps the far side of trunks from going black next to a torch.
        float facing = max(dot(n, d / max(dist, 1e-4)) * 0.75 + 0.25, 0.0);
        light += pointColor[i] * fall * fall * facing;
    }
    return light;
}

float fogOfWar()
{
    if (fowRect.z <= 0.0) return 1.0;
    vec2 uv = (worldPos.xz - fowRect.xy) / fowRect.zw;
    if (uv.x < 0.0 || uv.y < 0.0 || uv.x > 1.0 || uv.y > 1.0) return 0.0;
    vec2 fow = texture(fowMap, uv).rg;
    return max(fow.r, fow.g * 0.35);
}

void main()
{
    vec4 albedo = baseColor * tint;
    float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPos, worldPos));
    float war = fogOfWar();
#ifdef EFFECT
    if (level < 1.0)
    {
        float turn = atan(localPos.x, localPos.z) / 6.2831853 + 0.5;
        if (turn > level) discard;
    }
    vec3 lit = unlit != 0 ? albedo.rgb : albedo.rgb * lighting(normalize(worldNormal));
    vec3 color = mix(lit, fogColor, fog) * war + emission * (1.0 - 0.6 * fog) * max(war, 0.35);
    finalColor = vec4(color, albedo.a);
#else
    vec3 color = albedo.rgb * lighting(normalize(worldNormal));
    finalColor = vec4(mix(color, fogColor, fog) * war, 1.0);
#endif
}
