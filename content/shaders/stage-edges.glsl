// Lays a stage's picture, drawn with one sample a pixel, on the canvas with its stair-steps smoothed. Where the corners
// about a pixel differ, it blends along the edge that runs between them, and keeps the blend only if it stays within
// the colours met there; elsewhere the pixel is left as it is. Silhouettes count as edges, since the stage around the
// athletes is clear. With FromCamera it is an effect's material: one through which a camera lays its picture on the
// display, or through which a stage's picture that holds still is smoothed once into one that is kept.
#ifdef FromCamera
#include "effect"
#define TINT vec4(1.0)
#else
#include "ui"
#define TINT v_colour
#endif

#ifdef FRAGMENT
float key(vec4 colour)
{
    return dot(colour.rgb, vec3(0.299, 0.587, 0.114)) + 0.5 * colour.a;
}

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    vec4 centre = texture(_MainTex, v_uv);
    float nw = key(texture(_MainTex, v_uv + vec2(-0.5, -0.5) * texel));
    float ne = key(texture(_MainTex, v_uv + vec2(0.5, -0.5) * texel));
    float sw = key(texture(_MainTex, v_uv + vec2(-0.5, 0.5) * texel));
    float se = key(texture(_MainTex, v_uv + vec2(0.5, 0.5) * texel));
    float middle = key(centre);
    float lowest = min(middle, min(min(nw, ne), min(sw, se)));
    float highest = max(middle, max(max(nw, ne), max(sw, se)));
#ifndef FromCamera
    // Around the athletes the stage is clear, and a clear pixel laid on the canvas changes nothing, so the rest of
    // the filter is spared there. A picture smoothed into one that is kept is written whole.
    if (highest == 0.0)
    {
        discard;
    }
#endif

    // Across the steepest change, turned a quarter: along the edge. Short steps are stretched to a pixel or more.
    vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
    float shortest = min(abs(along.x), abs(along.y)) + max((nw + ne + sw + se) * 0.03, 0.008);
    along = clamp(along / shortest, -4.0, 4.0) * texel;

    vec4 near = 0.5 * (texture(_MainTex, v_uv - along / 6.0) + texture(_MainTex, v_uv + along / 6.0));
    vec4 far = 0.5 * near + 0.25 * (texture(_MainTex, v_uv - along * 0.5) + texture(_MainTex, v_uv + along * 0.5));
    float farKey = key(far);
    vec4 smoothed = farKey < lowest || farKey > highest ? near : far;
    o_colour = mix(centre, smoothed, step(0.06, highest - lowest)) * TINT;
}
#endif
