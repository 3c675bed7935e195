// The inputs of a mesh's shader. Write the fragment stage's main; define CUSTOM_VERTEX before including this to write
// the vertex stage's too, and call place(a_position, a_normal) from it. Blend shapes are already in a_position.
uniform float u_time;
uniform vec4 u_targetSize; // width, height and their inverses
uniform vec3 u_cameraPosition;
uniform vec3 u_lightDirection; // towards the light
uniform vec3 u_lightColour;
uniform vec3 u_ambient;
uniform mat4 u_worldToView;

#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec4 a_colour;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec4 a_extra;
layout(location = 4) in vec3 a_normal;
layout(location = 5) in vec4 a_bones;
layout(location = 6) in vec4 a_weights;
uniform mat4 u_localToWorld;
uniform mat4 u_worldToClip;
uniform int u_boneCount;
uniform mat4 u_bones[48];
out vec3 v_world;
out vec3 v_local; // before skinning, so patterns stay put on the body
out vec3 v_normal;
out vec4 v_colour;
out vec2 v_uv;
out vec4 v_extra;

void place(vec3 position, vec3 normal)
{
    mat4 toWorld = u_localToWorld;
    if (u_boneCount > 0)
    {
        toWorld = u_bones[int(a_bones.x)] * a_weights.x + u_bones[int(a_bones.y)] * a_weights.y
            + u_bones[int(a_bones.z)] * a_weights.z + u_bones[int(a_bones.w)] * a_weights.w;
    }

    v_world = (toWorld * vec4(position, 1.0)).xyz;
    v_local = position;
    v_normal = mat3(toWorld) * normal;
    v_colour = a_colour;
    v_uv = a_uv;
    v_extra = a_extra;
    gl_Position = u_worldToClip * vec4(v_world, 1.0);
}

#ifndef CUSTOM_VERTEX
void main()
{
    place(a_position, a_normal);
}
#endif
#else
in vec3 v_world;
in vec3 v_local;
in vec3 v_normal;
in vec4 v_colour;
in vec2 v_uv;
in vec4 v_extra;
out vec4 o_colour;

vec4 premultiply(vec4 colour)
{
    return vec4(colour.rgb * colour.a, colour.a);
}
#endif
