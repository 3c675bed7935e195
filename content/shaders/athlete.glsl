// Every part of an athlete; the part's finish is the keyword. v_extra is where the point was sculpted, in metres, and
// how open to the light it is. Colours are squared for lighting, which is near enough to linear and much cheaper.
#define CUSTOM_VERTEX
#include "mesh"

uniform float _UseFacialHair;
uniform sampler2D _FacialHair; // red: cover, green: thickness

// The face's sheets are seen from the front, 256 mm square, with the eyes 108 mm from the top.
vec2 onFace(vec3 q)
{
    return vec2(0.5 - q.x / 0.256, (q.y + 0.148) / 0.256);
}

float onBeard(vec3 q, float isFace)
{
    return _UseFacialHair * isFace * smoothstep(-0.008, 0.006, q.z);
}

#ifdef VERTEX
void main()
{
    vec3 position = a_position;
#ifdef FACE
    float growth = textureLod(_FacialHair, onFace(a_extra.xyz), 4.0).g * onBeard(a_extra.xyz, a_colour.a);
    position += (a_normal + vec3(0.0, -0.7, 0.3) * smoothstep(-0.085, -0.115, a_extra.y)) * growth * 0.014;
#endif
    place(position, a_normal);
}
#else
uniform vec4 _WrapLightDirection;
uniform vec4 _WrapLightColour;
uniform vec3 _team_color_01; // primary
uniform vec3 _team_color_02; // tertiary
uniform vec3 _team_color_03; // secondary
uniform vec3 _SkinTint;

struct Surface
{
    vec3 colour;
    float gloss;
    float flesh;
};

// Designs are drawn in red for the primary colour, green for the secondary and blue for the tertiary.
vec3 inTeamColours(vec3 channels)
{
    return channels.r * _team_color_01 + channels.g * _team_color_03 + channels.b * _team_color_02;
}

float noise(vec2 p)
{
    vec2 cell = floor(p);
    vec2 f = p - cell;
    vec4 corners = fract((cell.xxxx + vec4(0, 1, 0, 1)) * 0.3183 + (cell.yyyy + vec4(0, 0, 1, 1)) * 0.7137);
    corners = fract(corners * corners * 97.31);
    vec2 sides = mix(corners.xz, corners.yw, f.x);
    return mix(sides.x, sides.y, f.y);
}

// Noise that settles to its mean as it gets too fine for the pixels.
float grain(vec2 p)
{
    vec2 width = fwidth(p);
    return mix(noise(p), 0.5, smoothstep(0.5, 1.6, max(width.x, width.y)));
}

float within(vec2 uv)
{
    vec2 inside = step(abs(uv - 0.5), vec2(0.5));
    return inside.x * inside.y;
}

// One picture of a sheet, counted across and then down, laid about a point.
vec4 decal(sampler2D sheet, vec2 uv, vec2 centre, vec2 size, vec2 slices, float tile)
{
    vec2 local = (uv - centre) / max(size, 1e-4) + 0.5;
    slices = max(slices, 1.0);
    float row = floor((tile + 0.5) / slices.x);
    return texture(sheet, (local + vec2(tile - row * slices.x, slices.y - 1.0 - row)) / slices) * within(local);
}

vec3 over(vec3 under, vec4 paint)
{
    return under * (1.0 - paint.a) + paint.rgb;
}

#ifdef FACE
#include "athlete-face"
#endif

#ifdef SKIN
uniform sampler2D _BodyDiffuse;
uniform sampler2D _SkinDecal01;
uniform sampler2D _SkinDecal02;
uniform float _UseDecal01;
uniform float _UseDecal02;
uniform float _SkinDecal01Tile;
uniform float _SkinDecal02Tile;
uniform vec4 _SkinDecalOffset;
uniform vec4 _SkinDecalScale;
uniform vec4 _SkinDecalSlice;

Surface surface()
{
    vec3 colour = _SkinTint * texture(_BodyDiffuse, v_uv).rgb * 1.33;

    // Decals are placed on both arms side by side, right first, with the shoulders at the top.
    vec2 uv = vec2((v_uv.x + step(v_extra.x, 0.0)) * 0.5, 1.0 - v_uv.y);
    if (_UseDecal01 > 0.5)
    {
        colour = over(
            colour,
            decal(_SkinDecal01, uv, _SkinDecalOffset.xy, _SkinDecalScale.xy, _SkinDecalSlice.xy, _SkinDecal01Tile));
    }

    if (_UseDecal02 > 0.5)
    {
        colour = over(
            colour,
            decal(_SkinDecal02, uv, _SkinDecalOffset.zw, _SkinDecalScale.zw, _SkinDecalSlice.zw, _SkinDecal02Tile));
    }

    return Surface(colour, 0.3, 1.0);
}
#endif

#ifdef HAIR
uniform vec3 _color_01;
uniform vec3 _color_02;
uniform vec3 _color_03;

Surface surface()
{
    float strands = grain(v_uv);
    vec3 hair = (v_colour.r * _color_01 + v_colour.g * _color_02) * (0.68 + 0.64 * strands) + v_colour.b * _color_03;
    float cover = clamp(v_colour.a + (0.5 - strands) * v_colour.a * (1.0 - v_colour.a) * 1.6, 0.0, 1.0);
    return Surface(mix(_SkinTint, hair, cover), mix(0.3, 0.3 * strands, cover), 1.0 - cover);
}
#endif

#ifdef CLOTH
uniform sampler2D _uniform_channels;
uniform sampler2D _uniform_spec; // red: gloss, green: the shade of seams and folds, blue: whitening
uniform sampler2D _number_channels; // the ten digits side by side; red: outline, green: fill
uniform vec3 _number_color_01;
uniform vec3 _number_color_02;
uniform float _Number;

vec2 number(vec3 p, float pixel)
{
    float digits = _Number < 9.5 ? 1.0 : 2.0;
    vec2 size = p.z > 0.0 ? vec2(0.122, 0.205) : vec2(0.135, 0.235);
    vec2 place = vec2(p.z > 0.0 ? -p.x : p.x, p.y - 1.288) / size + vec2(digits * 0.5, 0.5);
    float tens = floor((_Number + 0.5) / 10.0);
    float digit = place.x < digits - 1.0 ? tens : _Number - tens * 10.0;
    float level = log2(pixel * 440.0);
    vec2 ink = textureLod(_number_channels, vec2((digit + fract(place.x)) * 0.1, place.y), level).rg;
    return ink * within(place / vec2(digits, 1.0));
}

Surface surface()
{
    vec3 finish = texture(_uniform_spec, v_uv).rgb;
    float pixel = max(fwidth(v_extra.x), fwidth(v_extra.y));
    vec2 ink = vec2(0.0);
    if (v_uv.x < 0.5 && _Number >= 0.0 && abs(v_extra.y - 1.288) < 0.12)
    {
        ink = number(v_extra.xyz, pixel);
    }

    vec3 colour = mix(inTeamColours(texture(_uniform_channels, v_uv).rgb), vec3(0.94, 0.95, 0.97), finish.b);
    colour = colour * (1.0 - min(ink.r + ink.g, 1.0)) + ink.r * _number_color_02 + ink.g * _number_color_01;
    return Surface(max(colour, 0.07) * finish.g, finish.r, 0.0);
}
#endif

#ifdef HELMET
uniform sampler2D _prop_channels; // the shell from above, brow at the top
uniform sampler2D _TeamLogo;

Surface surface()
{
    vec3 q = v_extra.xyz;
    float along = q.z > 0.0 && q.y < 0.0 ? 1.0 : 0.5 + 0.5 * q.z / (abs(q.z) + abs(q.y + 0.03) + 0.01);
    vec3 colour = inTeamColours(texture(_prop_channels, vec2(0.5 + q.x / 0.24, along)).rgb);

    vec2 side = vec2(q.x > 0.0 ? q.z + 0.018 : -q.z - 0.018, q.y - 0.04) / 0.105 + 0.5;
    vec4 logo = texture(_TeamLogo, side) * within(side) * step(0.04, abs(q.x));
    colour = over(colour, vec4(logo.r * _team_color_01 + logo.g * _team_color_03 + logo.b, logo.a));
    colour *= mix(0.1, 1.0, smoothstep(0.008, 0.011, length(q.zy - vec2(0.0, -0.042))));
    return gl_FrontFacing ? Surface(max(colour, 0.06), 1.0, 0.0) : Surface(vec3(0.05), 0.0, 0.0);
}
#endif

#ifdef GEAR
Surface surface()
{
    return Surface(mix(v_colour.rgb, inTeamColours(v_colour.rgb), v_colour.a), 0.4, 0.0);
}
#endif

#ifdef BALL
Surface surface()
{
    vec3 p = v_extra.xyz;
    float stitches = step(abs(p.y), 0.016) * step(abs(fract(p.z * 62.0) - 0.5), 0.2);
    float laces = max(step(abs(p.y), 0.0035), stitches) * step(abs(p.z), 0.05) * step(0.0, p.x);
    float stripes = smoothstep(0.01, 0.008, abs(abs(p.z) - 0.084));
    vec3 leather = vec3(0.53, 0.25, 0.12) * mix(0.6, 1.0, smoothstep(0.0, 0.003, min(abs(p.x), abs(p.y))));
    return Surface(mix(leather, vec3(0.94), max(laces, stripes)), 0.35, 0.0);
}
#endif

// Much like a power of the cosine, at a fraction of the cost.
float highlight(float cosine, float tightness)
{
    float lobe = max(1.0 - (1.0 - cosine) * tightness * 0.22, 0.0);
    lobe *= lobe;
    return lobe * lobe;
}

// A night stadium, as a polished thing mirrors it: dark turf, a glowing rim and banks of floodlights.
float floodlights(vec3 ray)
{
    float banks = smoothstep(0.16, 0.08, abs(ray.y - 0.62)) * smoothstep(0.26, 0.16, abs(abs(ray.x) - 0.48));
    return banks + 0.16 * smoothstep(-0.05, 0.05, ray.y) * smoothstep(0.7, 0.0, ray.y);
}

void main()
{
#ifdef SHADOW
    o_colour = vec4(0.0, 0.0, 0.0, 0.5 * smoothstep(1.0, 0.1, v_uv.y));
#else
    mat3 toView = mat3(u_worldToView);
    vec3 normal = normalize(toView * v_normal);
    vec3 eye = normalize(toView * (u_cameraPosition - v_world));
    vec3 key = toView * _WrapLightDirection.xyz;
    float facing = max(dot(normal, eye), 0.0);
    float edge = (1.0 - facing) * (1.0 - facing);
    float open = v_extra.w;
    float lit = dot(normal, key) * 0.5 + 0.5;
    vec3 rim = edge * (vec3(0.4, 0.62, 1.0) * max(dot(normal, vec3(0.85, 0.35, 0.35)), 0.0)
        + vec3(0.4, 0.3, 0.2) * max(dot(normal, vec3(-0.8, 0.3, 0.5)), 0.0));

#if defined(GOLD) || defined(BRONZE)
#ifdef GOLD
    vec3 metal = vec3(1.7, 1.0, 0.14);
#else
    vec3 metal = vec3(1.15, 0.62, 0.16);
#endif
    vec3 ray = reflect(-eye, normal);
    float sheen = max(dot(ray, vec3(-0.5, 0.55, -0.67)), 0.0);
    sheen *= sheen;
    vec3 light =
        metal * (0.04 + 0.2 * (normal.y + 1.0) * facing * facing + 0.95 * sheen * sheen + 0.5 * floodlights(ray)
        + lit * lit * edge * _WrapLightColour.rgb);
    o_colour = vec4(sqrt((light + highlight(sheen, 14.0) * 0.5 + rim * 0.4) * open * open), 1.0);
#elif defined(GLASS)
    float glint = floodlights(reflect(-eye, normal));
    o_colour = vec4(
        mix(vec3(0.03, 0.05, 0.1), _team_color_03 * 0.55, smoothstep(0.02, -0.05, v_extra.y)) + glint * 0.5, 0.72);
#else
    Surface s = surface();
    vec3 albedo = s.colour * s.colour;
    float wrap = lit * lit * (0.25 + 0.85 * lit);

    // Light that has gone through skin comes out red, which shows where lit turns to shade.
    vec3 blood = s.flesh * vec3(0.2, 0.035, 0.01) * (4.0 * wrap * max(1.0 - wrap, 0.0) + 2.0 * (1.0 - open));
    vec3 sky = mix(vec3(0.07, 0.07, 0.08), vec3(0.15, 0.18, 0.26), normal.y * 0.5 + 0.5);
    vec3 light = albedo * (_WrapLightColour.rgb * wrap * 1.08 + sky + blood * 0.6) * open;

    float shine = max(dot(normal, normalize(key + eye)), 0.0);
    float polish = s.gloss * s.gloss;
    light += _WrapLightColour.rgb * highlight(shine, 10.0 + 110.0 * polish) * polish * 0.75 * open;
    light += rim * (0.3 + albedo * 0.9) * open * open;
#ifdef HELMET
    light += floodlights(reflect(-eye, normal)) * (0.16 + edge * 0.5) * s.gloss;
#endif

    // Whites roll off instead of clipping.
    o_colour = vec4(sqrt(light / (1.0 + max(light - 0.7, 0.0) * 0.55)), 1.0);
#endif
#endif
}
#endif
