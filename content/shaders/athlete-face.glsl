// The face of the athlete shader. Eyes and mouth are drawn here, in millimetres, so they can move and stay sharp.
uniform sampler2D _HeadDiffuse; // times the skin tint, with 75% grey for no change; its top left is the iris
uniform sampler2D _EyebrowDiffuse;
uniform sampler2D _FacePaint;
uniform vec3 _EyebrowLight;
uniform vec3 _EyebrowDark;
uniform vec3 _FacialHairTint01;
uniform vec3 _FacialHairTint02;
uniform float _UseFacePaint;
uniform vec4 _FacePaintSliceOffset;
uniform float _FacePaintScaleX;
uniform float _FacePaintScaleY;
uniform float _FacePaintTile;
uniform vec4 _Expression; // smile, open mouth, frown, sideways glance
uniform float _Blink;
uniform float _UnderHelmet;

// 1 where the distance is below zero, with an edge one pixel soft.
float fill(float distance, float pixel)
{
    return clamp(0.5 - distance / pixel, 0.0, 1.0);
}

void paintEye(inout Surface s, vec2 p, float pixel)
{
    vec2 e = vec2(abs(p.x) - 34.0, p.y - 0.5);
    float t = e.x / 16.0;
    float arch = 1.0 - t * t;
    float upper = arch * (7.6 - 1.5 * _Expression.z - 1.3 * t) + t * (0.7 + _Expression.z);
    float lower = -arch * (5.0 - 1.6 * max(_Expression.x, 0.0) + 0.6 * t) + t * (0.7 + _Expression.z);
    upper = mix(upper, lower - arch * 0.5, _Blink);
    float open = fill(max(e.y - upper, lower - e.y), pixel);

    vec2 fromPupil = vec2(p.x - sign(p.x) * 33.2 - _Expression.w * 4.5, e.y - 1.4);
    float radius = length(fromPupil);
    vec3 iris = textureLod(_HeadDiffuse, vec2(0.02, 0.98), 0.0).rgb;
    iris *= (1.15 - fromPupil.y * 0.07) * smoothstep(8.2, 5.2, radius);
    vec3 ball = mix(
        vec3(0.93, 0.91, 0.89), mix(iris, vec3(0.03), fill(radius - 3.2, pixel)), fill(radius - 7.0, pixel));
    ball *= 0.62 + 0.38 * smoothstep(0.0, 4.5, upper - e.y);
    ball += fill(length(fromPupil - vec2(2.4, 2.0)) - 1.35, pixel) * 0.85;

    float span = fill(abs(e.x - 0.6) - 16.6, pixel);
    s.colour *= 1.0 - 0.2 * span * smoothstep(1.8, 0.0, abs(e.y - upper - 4.2));
    s.colour *= 1.0 - 0.25 * span * smoothstep(1.8, 0.0, abs(e.y - lower));
    s.colour = mix(s.colour, ball, open);
    s.colour = mix(s.colour, vec3(0.1, 0.06, 0.05), span * fill(abs(e.y - upper - 0.5) - 0.85 - 0.3 * t, pixel));
    s.flesh *= 1.0 - open;
}

void paintMouth(inout Surface s, vec2 p, float pixel)
{
    float smile = _Expression.x;
    float t = p.x / (23.5 + 4.0 * smile - 2.0 * _Expression.y);
    float arch = 1.0 - t * t;
    float y = p.y + 68.0 - smile * (8.5 * t * t - 1.5);
    float gape = _Expression.y * 17.0 * sqrt(max(arch, 0.0));
    float top = gape * 0.18;
    float bottom = -gape * 0.82;
    float span = fill(abs(t) * 24.0 - 24.0, pixel);

    float bow = 4.6 * arch - 1.3 * smoothstep(0.22, 0.0, abs(t));
    float lips = span * fill(max(y - top - bow, bottom - 6.4 * arch - y), pixel + 1.2);
    vec3 lip = _SkinTint * (y > 0.0 ? vec3(0.78, 0.6, 0.6) : vec3(0.93, 0.72, 0.71));
    s.colour = mix(s.colour, lip, lips);

    float teeth = fill(top - 6.0 - y, pixel) * smoothstep(0.8, 2.5, gape) * smoothstep(1.0, 0.6, abs(t));
    vec3 inside = mix(mix(vec3(0.2, 0.06, 0.06), vec3(0.55, 0.2, 0.2), smoothstep(-8.0, -15.0, y)), vec3(0.95), teeth);
    s.colour = mix(s.colour, vec3(0.22, 0.09, 0.08), span * fill(max(y - top, bottom - y) - 0.7, pixel));
    s.colour = mix(s.colour, inside, span * fill(max(y - top, bottom - y) + 0.3, pixel));
}

Surface surface()
{
    vec3 q = v_extra.xyz;
    vec2 p = q.xy * 1000.0;
    vec2 uv = onFace(q);
    float pixel = max(fwidth(p.y), 0.3);
    float front = smoothstep(0.02, 0.045, q.z) * v_colour.a;
    Surface s = Surface(_SkinTint * mix(vec3(1.0), texture(_HeadDiffuse, uv).rgb * 1.33, front), 0.3, 1.0);

    if (_UseFacePaint > 0.5)
    {
        vec2 size = vec2(_FacePaintScaleX, _FacePaintScaleY);
        vec4 slices = _FacePaintSliceOffset;
        s.colour = over(s.colour, decal(_FacePaint, uv, slices.zw, size, slices.xy, _FacePaintTile) * front);
    }

    float strands = grain(p * vec2(0.55, 0.2));
    float beard = texture(_FacialHair, uv).r * onBeard(q, v_colour.a);
    beard = clamp(beard + (0.5 - strands) * beard * (1.0 - beard) * 2.5, 0.0, 1.0);
    s.colour = mix(s.colour, mix(_FacialHairTint02, _FacialHairTint01, strands), beard);
    s.gloss *= 1.0 - 0.7 * beard;
    s.flesh -= beard;

    // A frown pulls the inner ends of the brows down.
    float drop = _Expression.z * (1.5 + 4.0 * smoothstep(52.0, 10.0, abs(p.x))) - 2.0 * _Expression.y;
    float brow = texture(_EyebrowDiffuse, uv + vec2(0.0, drop / 256.0)).r * front;
    s.colour = mix(s.colour, mix(_EyebrowDark, _EyebrowLight, strands * 0.6), brow);

    if (q.z > 0.05 && p.y > -14.0 && p.y < 18.0)
    {
        paintEye(s, p, pixel);
    }
    else if (q.z > 0.05 && p.y < -50.0 && p.y > -96.0)
    {
        paintMouth(s, p, pixel);
    }

    s.colour *= 1.0 - _UnderHelmet * 0.45 * max(smoothstep(8.0, 42.0, p.y), smoothstep(45.0, 80.0, abs(p.x)));
    return s;
}
