// Passes 1, 9, 2 and 3 measure the frame: red holds its mean brightness and green its peak. The rest map tones.
#include "effect"

#ifdef FRAGMENT
uniform float _ExposureAdjustment;
uniform float _RangeScale;
uniform float _AdaptionSpeed;
uniform vec4 _HdrParams; // middle grey three times, then white squared
uniform sampler2D _Curve;
uniform sampler2D _SmallTex;

float luminance(vec3 colour)
{
    return max(dot(colour, vec3(0.299, 0.587, 0.114)), 1e-4);
}

vec3 filmic(vec3 x)
{
    return (x * (0.15 * x + 0.05) + 0.004) / (x * (0.15 * x + 0.5) + 0.06) - 0.02 / 0.3;
}

vec3 adapt(vec3 colour, bool autoWhite)
{
    vec2 measured = max(texture(_SmallTex, vec2(0.5)).rg, 0.01);
    float gain = _HdrParams.x / measured.r;
    float white = autoWhite ? pow(measured.g * gain, 2.0) : _HdrParams.w;
    float level = luminance(colour) * gain;
    return colour * gain * (1.0 + level / white) / (1.0 + level);
}

vec2 shrink()
{
    vec2 corner = 0.25 * u_targetSize.zw;
    vec2 result = vec2(0.0);
    for (int i = 0; i < 4; i++)
    {
        vec3 tap = texture(_MainTex, v_uv + corner * (vec2(i & 1, i >> 1) * 2.0 - 1.0)).rgb;
        vec2 value = PASS == 1 ? vec2(luminance(tap)) : tap.rg;
        result = vec2(result.x + 0.25 * value.x, max(result.y, value.y));
    }
    return result;
}

void main()
{
    o_colour = texture(_MainTex, v_uv);
    vec3 colour = o_colour.rgb;
    vec3 exposed = colour * _ExposureAdjustment;
#if PASS == 0 || PASS == 10
    o_colour.rgb = adapt(colour, PASS == 10);
#elif PASS == 1 || PASS == 9
    o_colour = vec4(shrink(), 0.0, 1.0);
#elif PASS == 2
    o_colour = vec4(mix(texture(_SmallTex, v_uv).rgb, colour, clamp(0.0125 * _AdaptionSpeed, 0.0, 1.0)), 1.0);
#elif PASS == 4
    float level = luminance(colour);
    o_colour.rgb = colour * texture(_Curve, vec2(level * _RangeScale, 0.5)).r / level;
#elif PASS == 5
    o_colour.rgb = filmic(2.0 * exposed) / filmic(vec3(11.2));
#elif PASS == 6
    o_colour.rgb = exposed / (1.0 + luminance(exposed));
#elif PASS == 7
    vec3 x = max(exposed - 0.004, 0.0);
    o_colour.rgb = pow(x * (6.2 * x + 0.5) / (x * (6.2 * x + 1.7) + 0.06), vec3(2.0));
#elif PASS == 8
    o_colour.rgb = 1.0 - exp2(-exposed);
#endif
}
#endif
