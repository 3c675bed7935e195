// Passes: 0 overlays and grades, 1 only grades, 2 only overlays. A keyword chooses how the overlay blends.
#include "effect"

#ifdef FRAGMENT
uniform sampler2D _Overlay;
uniform vec4 _UV_Transform;
uniform float _Intensity;
uniform sampler2D _LookupTex; // n slices of n by n side by side: red across, green up, blue from slice to slice
uniform float _Blend;

vec3 overlay(vec3 base)
{
    vec4 top = texture(_Overlay, mat2(_UV_Transform) * v_uv) * _Intensity;
#if defined(Additive)
    return base + top.rgb;
#elif defined(ScreenBlend)
    return 1.0 - (1.0 - base) * (1.0 - top.rgb);
#elif defined(Multiply)
    return base * (top.rgb + 1.0 - top.a);
#elif defined(Overlay)
    vec3 tone = top.rgb + 0.5 * (1.0 - top.a);
    return mix(2.0 * base * tone, 1.0 - 2.0 * (1.0 - base) * (1.0 - tone), step(0.5, base));
#elif defined(AlphaBlend)
    return base * (1.0 - top.a) + top.rgb;
#else
    return base;
#endif
}

vec3 grade(vec3 colour)
{
    float n = float(textureSize(_LookupTex, 0).y);
    vec3 cell = clamp(colour, 0.0, 1.0) * (n - 1.0);
    vec2 uv = vec2(floor(cell.b) * n + cell.r + 0.5, cell.g + 0.5) / vec2(n * n, n);
    vec3 graded = mix(texture(_LookupTex, uv).rgb, texture(_LookupTex, uv + vec2(1.0 / n, 0.0)).rgb, fract(cell.b));
    return mix(colour, graded, _Blend);
}

void main()
{
    o_colour = texture(_MainTex, v_uv);
#if PASS != 1
    o_colour.rgb = overlay(o_colour.rgb);
#endif
#if PASS != 2
    o_colour.rgb = grade(o_colour.rgb);
#endif
}
#endif
