// The inputs of a shader that Rendering.Blit draws over a whole target. Write the fragment stage's main.
#ifdef VERTEX
out vec2 v_uv;

void main()
{
    // One triangle that covers the target.
    v_uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(v_uv * 2.0 - 1.0, 0.0, 1.0);
}
#else
uniform float u_time;
uniform vec4 u_targetSize; // width, height and their inverses
uniform sampler2D _MainTex;
uniform sampler2D u_depth;
uniform vec4 u_depthRange; // near, far, 1 if orthographic
in vec2 v_uv;
out vec4 o_colour;

// The distance along the view of what the camera drew at uv, as a fraction of its far plane's.
float sceneDepth(vec2 uv)
{
    float depth = texture(u_depth, uv).r;
    float near = u_depthRange.x;
    float far = u_depthRange.y;
    return u_depthRange.z > 0.5 ? mix(near, far, depth) / far : near / (far - depth * (far - near));
}
#endif
