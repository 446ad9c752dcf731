// The pixels of the scene shader: colours come shaded from the vertices (see scene.vert).
in vec4 shade;
in vec3 localPos;

#ifdef EFFECT
// Fill of a progress ring, 0..1: the part past this fraction of a turn about local +Y is cut away.
uniform float level;
#endif

out vec4 finalColor;

void main()
{
#ifdef EFFECT
    if (level < 1.0 && atan(localPos.x, localPos.z) / 6.2831853 + 0.5 > level) discard;
#endif
    finalColor = shade;
}
