#include "ui"

#ifdef FRAGMENT
void main()
{
    o_colour = texture(_MainTex, v_uv) * v_colour;
#if PASS == 1
    // The shape of a mask.
    if (o_colour.a < 0.5 * v_colour.a)
    {
        discard;
    }
#endif
}
#endif
