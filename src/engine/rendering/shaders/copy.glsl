#include "effect"

#ifdef FRAGMENT
void main()
{
    o_colour = texture(_MainTex, v_uv);
}
#endif
