#include "effect"

// Each pixel takes the texel at its own place, so a target of the same size is copied exactly.
#ifdef FRAGMENT
void main()
{
    o_colour = texelFetch(_MainTex, ivec2(gl_FragCoord.xy), 0);
}
#endif
