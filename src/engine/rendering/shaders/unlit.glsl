#include "mesh"

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform vec4 _Colour;

void main()
{
    o_colour = texture(_MainTex, v_uv) * premultiply(_Colour * v_colour);
}
#endif
