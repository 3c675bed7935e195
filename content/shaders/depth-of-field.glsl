// Passes: 0 stores the blur amount in alpha and 5 shows it; 1 shrinks, 2 and 3 blur, 4 mixes sharp and soft.
// Those four take the amount from the depth, so that a picture with a clear background keeps its alpha.
#include "effect"

#ifdef FRAGMENT
uniform vec4 _CurveParams; // 1, width of the sharp zone, aperture, focal distance
uniform vec4 _Offsets;
uniform vec4 _PixelSize; // half a texel of the source, then of the small copy
uniform sampler2D _LowRez;

float blurAmount(vec2 uv)
{
    float depth = sceneDepth(uv);
    float confusion = _CurveParams.z * abs(depth - _CurveParams.w) / (depth + 1e-5);
    return clamp(confusion - _CurveParams.y, 0.0, 1.0);
}

vec4 blur(vec2 stride)
{
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int i = -4; i <= 4; i++)
    {
        vec2 uv = v_uv + stride * float(i);
        // Weighting by the amount keeps what is in focus from bleeding into the blur round it.
        float weight = exp(-0.125 * float(i * i)) * (blurAmount(uv) + 0.01);
        sum += texture(_MainTex, uv) * weight;
        total += weight;
    }
    return sum / total;
}

void main()
{
    vec4 source = texture(_MainTex, v_uv);
#if PASS == 0
    o_colour = vec4(source.rgb, blurAmount(v_uv));
#elif PASS == 1
    vec2 corner = _PixelSize.xy;
    o_colour = 0.25 * (texture(_MainTex, v_uv + corner) + texture(_MainTex, v_uv - corner)
        + texture(_MainTex, v_uv + corner * vec2(1.0, -1.0)) + texture(_MainTex, v_uv - corner * vec2(1.0, -1.0)));
#elif PASS == 2
    o_colour = blur(vec2(_PixelSize.z * _Offsets.y, 0.0));
#elif PASS == 3
    o_colour = blur(vec2(0.0, _PixelSize.w * _Offsets.y));
#elif PASS == 4
    o_colour = mix(source, texture(_LowRez, v_uv), clamp(blurAmount(v_uv) * _Offsets.x * 0.5, 0.0, 1.0));
#else
    o_colour = vec4(vec3(source.a), 1.0);
#endif
}
#endif
