// Paints a channel mask in a team's colours: red takes the first, green the second, and blue is white.
#include "ui"
#ifdef FRAGMENT
uniform vec4 _team_color_01;
uniform vec4 _team_color_02;
uniform sampler2D _Mask;

void main()
{
    vec4 channels = texture(_MainTex, v_uv);
    vec3 painted = channels.r * _team_color_01.rgb + channels.g * _team_color_02.rgb + vec3(channels.b);
    o_colour = vec4(min(painted, vec3(channels.a)), channels.a) * v_colour * texture(_Mask, v_uv).a;
}
#endif
