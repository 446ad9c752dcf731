// Lit, distance-fogged surfaces, shaded per vertex. The host compiles variants with:
//   POINT_LIGHTS  0, 1, 2, 4, 8 or 16: the point lights that reach the surface drawn
//   FOG_OF_WAR    darken what the player has not explored or does not see now
//   EFFECT        transparent, unlit and emissive surfaces (blending, emission, ring level)
// PERF: under software GL the cost of a frame is the work per pixel, so lighting, fog and fog of
// war are worked out at the vertices (scenery is low-poly and the ground is a fine grid) and
// the pixels only blend. World space is the engine's own, left-handed; only the view matrix
// inside mvp mirrors it.
#if POINT_LIGHTS > 0
#define LIGHT_SLOTS POINT_LIGHTS
#else
#define LIGHT_SLOTS 1
#endif

in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

uniform vec4 baseColor;
uniform vec3 ambient;
uniform vec3 viewPos;
uniform vec3 sunDir;
uniform vec3 sunColor;
uniform vec3 pointPos[LIGHT_SLOTS];
uniform vec3 pointColor[LIGHT_SLOTS];
uniform float pointRange[LIGHT_SLOTS];
uniform vec3 fogColor;
uniform vec2 fogRange;
// Moonlight beside the main light: a sky fill on up-facing surfaces and a rim on edge-on ones.
uniform vec3 skyFill;
uniform vec3 rimColor;
// The picture's brightness times the stage's colour grade, per channel, and the grade's knee.
uniform vec3 exposure;
uniform float knee;

#ifdef FOG_OF_WAR
// Fog of war over the stage grid (r: seen now, g: explored), laid over fowRect = (x, z, width, depth).
uniform sampler2D fowMap;
uniform vec4 fowRect;
#endif

#ifdef EFFECT
uniform vec3 emission;
uniform int unlit;
#endif

out vec4 shade;
out vec3 localPos;

// The loop over lights is written out with constant indices: software GL runs a loop over a
// uniform array far slower. The falloff keeps a flame's pool of light full and fades at its
// edge; half-wrapped diffuse keeps the far side of trunks from going black.
#define POINT_LIGHT(i) { \
        vec3 d = pointPos[i] - worldPos; \
        float dist = length(d); \
        float reach = dist / pointRange[i]; \
        float fall = clamp(1.0 - reach * reach, 0.0, 1.0); \
        light += pointColor[i] * (fall * fall * max(dot(n, d / max(dist, 1e-4)) * 0.75 + 0.25, 0.0)); }

vec3 lighting(vec3 worldPos, vec3 n)
{
    vec3 toEye = normalize(viewPos - worldPos);
    float edge = 1.0 - abs(dot(n, toEye));
    vec3 light = ambient + sunColor * max(dot(n, -sunDir), 0.0)
        + skyFill * clamp(n.y * 0.6 + 0.4, 0.0, 1.0)
        + rimColor * (edge * edge * edge);
#if POINT_LIGHTS > 0
    POINT_LIGHT(0)
#endif
#if POINT_LIGHTS > 1
    POINT_LIGHT(1)
#endif
#if POINT_LIGHTS > 2
    POINT_LIGHT(2) POINT_LIGHT(3)
#endif
#if POINT_LIGHTS > 4
    POINT_LIGHT(4) POINT_LIGHT(5) POINT_LIGHT(6) POINT_LIGHT(7)
#endif
#if POINT_LIGHTS > 8
    POINT_LIGHT(8) POINT_LIGHT(9) POINT_LIGHT(10) POINT_LIGHT(11)
    POINT_LIGHT(12) POINT_LIGHT(13) POINT_LIGHT(14) POINT_LIGHT(15)
#endif
    return light;
}

// Brightness and grade, then a soft shoulder above the knee so that a torch-lit surface saturates
// warmly instead of clipping to white. ColorGrade.cs works out the same for the cleared background.
vec3 graded(vec3 c)
{
    c *= exposure;
    return c / (1.0 + max(c - knee, 0.0));
}

float fogOfWar(vec3 worldPos)
{
#ifdef FOG_OF_WAR
    vec2 uv = (worldPos.xz - fowRect.xy) / fowRect.zw;
    if (uv.x < 0.0 || uv.y < 0.0 || uv.x > 1.0 || uv.y > 1.0) return 0.0;
    vec2 fow = textureLod(fowMap, uv, 0.0).rg;
    return max(fow.r, fow.g * 0.35);
#else
    return 1.0;
#endif
}

void main()
{
    vec3 worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    vec4 albedo = baseColor * vertexColor;
    // Squared, the fog leaves the first third of its range nearly clear (so shadows near the
    // player can still reach black) and closes in fast beyond; Billboards.Fogged matches it.
    float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPos, worldPos));
    fog *= fog;
    float war = fogOfWar(worldPos);
#ifdef EFFECT
    vec3 lit = unlit != 0 ? albedo.rgb : albedo.rgb * lighting(worldPos, n);
    // Glows carry further through the fog than lit surfaces, and show dimly in explored dark.
    vec3 color = mix(lit * war, fogColor, fog) + emission * (1.0 - 0.6 * fog) * max(war, 0.35);
    shade = vec4(graded(color), albedo.a);
#else
    // The distance fog veils the fog of war too: what lies in full fog is the background's
    // colour whether explored or not, so surfaces culled past the fog leave no seam.
    shade = vec4(graded(mix(albedo.rgb * lighting(worldPos, n) * war, fogColor, fog)), 1.0);
#endif
    localPos = vertexPosition;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
