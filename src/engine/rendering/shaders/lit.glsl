#include "mesh"

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform vec4 _Colour;

void main()
{
    vec3 light = u_ambient + u_lightColour * max(dot(normalize(v_normal), u_lightDirection), 0.0);
    o_colour = texture(_MainTex, v_uv) * premultiply(_Colour * v_colour) * vec4(light, 1.0);
}
#endif
