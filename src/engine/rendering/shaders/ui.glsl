// The inputs of a widget's shader. Write the fragment stage's main; define CUSTOM_VERTEX before including this to
// write the vertex stage's too, and end it with place(position).
uniform float u_time;
uniform vec4 u_targetSize; // width, height and their inverses

#ifdef VERTEX
layout(location = 0) in vec4 a_position; // in the widget's own space
layout(location = 1) in vec4 a_colour;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec2 a_uv1;
layout(location = 4) in vec2 a_offset;
uniform mat4 u_localToClip;
out vec4 v_colour;
out vec2 v_uv;
out vec2 v_uv1;
out vec2 v_position;

void place(vec4 position)
{
    v_colour = vec4(a_colour.rgb * a_colour.a, a_colour.a);
    v_uv = a_uv;
    v_uv1 = a_uv1;
    v_position = position.xy;
    gl_Position = u_localToClip * position;
}

#ifndef CUSTOM_VERTEX
void main()
{
    place(a_position);
}
#endif
#else
uniform sampler2D _MainTex;
in vec4 v_colour;
in vec2 v_uv;
in vec2 v_uv1;
in vec2 v_position;
out vec4 o_colour;
#endif
