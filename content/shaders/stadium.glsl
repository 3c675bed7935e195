// Every surface of the highlights' stadium; the keyword says which. They fill the screen, so each is kept to a few
// lines of arithmetic, and fades its detail out before it gets too fine for the pixels.
#include "mesh"

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform vec4 _Colour;
uniform vec4 _Second;
uniform vec4 _Rival;
uniform vec4 _FarEnd;
uniform vec4 _NearEnd;

const vec3 c_haze = vec3(0.13, 0.19, 0.34);
const vec3 c_paint = vec3(0.93, 0.97, 0.94);

float hash(vec2 cell)
{
    vec2 p = fract(cell * vec2(0.3183, 0.7137));
    return fract((p.x + 0.71) * (p.y + 0.37) * 913.7);
}

// How much of a pixel a stripe of this half width covers, at this distance from its middle.
float stripe(float distance, float halfWidth, float pixel)
{
    return clamp((halfWidth - abs(distance)) / pixel + 0.5, 0.0, min(2.0 * halfWidth / pixel, 1.0));
}

// Logos are drawn in red for the team's colour, green for its second and blue for white.
vec4 logo(vec2 uv)
{
    vec4 channels = texture(_MainTex, uv);
    return vec4(channels.r * _Colour.rgb + channels.g * _Second.rgb + channels.b, channels.a);
}

#ifdef TURF
void main()
{
    vec2 yards = v_world.xz / 0.9144;
    vec2 pixel = fwidth(yards);
    vec2 p = abs(yards);
    float inField = step(p.x, 26.67) * step(p.y, 60.0);
    float inEnd = inField * step(50.0, p.y);
    float inPlay = inField - inEnd;

    vec3 colour = mix(vec3(0.12, 0.46, 0.22), vec3(0.16, 0.55, 0.27), step(0.5, fract(yards.y * 0.1)) * inField);
    vec3 end = (yards.y > 0.0 ? _FarEnd.rgb : _NearEnd.rgb) * (0.7 + 0.16 * stripe(fract((p.x + p.y) * 0.33) - 0.5, 0.25, pixel.x + pixel.y));
    colour = mix(colour, end, inEnd * 0.93);

    float lines = stripe((fract(yards.y * 0.2 + 0.5) - 0.5) * 5.0, 0.06, pixel.y);
    float hashes = stripe(fract(yards.y + 0.5) - 0.5, 0.05, pixel.y) * stripe(abs(p.x - 14.4) - 11.3, 0.35, pixel.x);
    float border = max(stripe(p.x - 27.2, 0.55, pixel.x) * step(p.y, 61.1), stripe(p.y - 60.55, 0.55, pixel.y) * step(p.x, 27.7));
    float goal = stripe(p.y - 50.0, 0.14, pixel.y) * inField;
    colour = mix(colour, c_paint, 0.85 * max(max(lines, hashes) * inPlay, max(border, goal)));

    float blur = max(pixel.x, pixel.y);
    float blades = (hash(floor(yards * 46.0)) - 0.5) * 0.2 * clamp(1.3 - blur * 30.0, 0.0, 1.0);
    float tufts = (hash(floor(yards * 9.0)) - 0.5) * 0.06 * clamp(1.3 - blur * 7.0, 0.0, 1.0);
    vec2 fromLens = v_world.xz - u_cameraPosition.xz;
    float far = dot(fromLens, fromLens);
    vec2 fromCentre = gl_FragCoord.xy * u_targetSize.zw - vec2(0.5, 0.45);
    colour *= (1.1 + blades + tufts) * (1.0 - dot(fromCentre, fromCentre) * 1.25);
    o_colour = vec4(mix(colour, c_haze, 0.4 * far / (far + 2500.0)), 1.0);
}
#endif

#ifdef CROWD
void main()
{
    vec2 seats = v_uv * vec2(1.7, 1.0);
    seats.x += floor(seats.y) * 0.5;
    vec2 seat = floor(seats);
    float who = hash(seat);
    float luck = fract(who * 37.7);
    vec2 p = seats - seat - vec2(0.35 + 0.3 * luck, 0.12 * abs(fract(u_time * (1.0 + luck) + who) * 2.0 - 1.0));

    vec3 shirt = who < 0.45 ? _Colour.rgb : who < 0.62 ? _Rival.rgb : who < 0.72 ? _Second.rgb : who < 0.86 ? vec3(0.85) : vec3(0.2, 0.24, 0.34);
    vec3 skin = mix(vec3(0.86, 0.66, 0.52), vec3(0.36, 0.23, 0.16), luck);
    vec2 body = (p - vec2(0.0, 0.2)) * vec2(2.2, 2.4);
    vec2 head = (p - vec2(0.0, 0.68)) * vec2(4.6, 5.2);
    vec3 colour = mix(c_haze * 0.3, shirt * (0.55 + 0.45 * luck), clamp(2.0 - 2.0 * dot(body, body), 0.0, 1.0));
    colour = mix(colour, skin, clamp(1.8 - 1.8 * dot(head, head), 0.0, 1.0));
    colour = mix(colour, c_haze * 0.8, step(fract(v_uv.x / 15.0), 0.06));
    colour = mix(colour, c_haze + _Colour.rgb * 0.18, clamp(fwidth(v_uv.y) * 2.2, 0.0, 0.8));
    colour = mix(colour * (0.98 - v_world.y * 0.026), c_haze, 0.3);

    float flash = step(0.9965, fract(who * 91.3 + floor(u_time * 9.0) * 0.137));
    o_colour = vec4(colour + flash * clamp(1.6 - dot(head, head) * 0.4, 0.0, 1.0), 1.0);
}
#endif

#ifdef BOARDS
void main()
{
    vec2 uv = v_uv / 1.3;
    float along = fract(uv.x / 6.0 + u_time * 0.05) * 6.0;
    float chevrons = step(0.5, fract(along - abs(uv.y - 0.5))) * step(2.0, along);
    vec3 colour = _Colour.rgb * (0.5 + 0.4 * chevrons) + 0.04;
    vec4 crest = logo(vec2(clamp(along - 0.5, 0.0, 1.0), uv.y)) * step(abs(along - 1.0), 0.5);
    colour = mix(colour * (1.0 - crest.a) + crest.rgb, vec3(1.0, 0.76, 0.16), step(0.92, uv.y));
    o_colour = vec4(mix(colour, c_haze, 0.2), 1.0);
}
#endif

#ifdef CREST
void main()
{
    o_colour = logo(v_uv) * 0.6;
}
#endif

#ifdef NUMBERS
void main()
{
    o_colour = vec4(c_paint, 1.0) * texture(_MainTex, v_uv).g * 0.75;
}
#endif

#ifdef LAMPS
void main()
{
    vec2 p = v_uv * 2.0 - 1.0;
    float halo = max(1.0 - length(p), 0.0);
    vec2 bulb = fract(p * vec2(11.0, 9.0)) - 0.5;
    float bank = step(abs(p.x), 0.273) * step(abs(p.y), 0.111) * clamp(1.6 - dot(bulb, bulb) * 7.0, 0.0, 1.0);
    float flare = max(1.0 - abs(p.x), 0.0) * max(1.0 - abs(p.y) * 14.0, 0.0);
    o_colour = vec4(vec3(0.62, 0.76, 1.0) * (halo * halo * halo * 0.9 + flare * flare * 0.4) + bank, 0.0);
}
#endif

#ifdef PLAIN
void main()
{
    o_colour = vec4(v_colour.rgb, 1.0);
}
#endif
#endif
