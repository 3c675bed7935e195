// What the three text fades share. A character's place in its text, from 0 to 1, arrives in a_uv1.x.
#define CUSTOM_VERTEX
#include "ui"

#ifdef VERTEX
uniform vec4 _fadeRange; // the fade-out front and its slope, then the fade-in front and its slope

float arrived()
{
    return clamp((_fadeRange.z - a_uv1.x) * _fadeRange.w + 1.0, 0.0, 1.0);
}

float remaining()
{
    return clamp((a_uv1.x - _fadeRange.x) * _fadeRange.y, 0.0, 1.0);
}

void placeFaded(vec2 shift)
{
    place(a_position + vec4(shift, 0.0, 0.0));
    v_colour *= arrived() * remaining();
}
#else
void main()
{
    o_colour = texture(_MainTex, v_uv) * v_colour;
}
#endif
