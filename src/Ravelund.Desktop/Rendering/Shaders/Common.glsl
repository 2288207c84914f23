// The two arrays are ViewUniforms and SurfaceUniforms, field by field.
uniform vec4 view[23];
#define worldToClip mat4(view[0], view[1], view[2], view[3])
#define eye view[4]
#define ahead view[5].xyz
#define toSun view[6].xyz
#define sunlight view[7].rgb
#define ambient view[8].rgb
#define fogColour view[9].rgb
#define fogStart view[10].x
#define fogDensity view[10].y
#define lampCount int(view[10].z)
#define skyTop view[11].rgb
#define skyHorizon view[12].rgb
#define skyGround view[13].rgb
#define skyRise view[14].xyzw
#define lampPlace(i) view[15 + 2 * i]
#define lampLight(i) view[16 + 2 * i].rgb

uniform vec4 surface[9];
#define place mat4(surface[0], surface[1], surface[2], surface[3])
#define tint surface[4]
#define emission surface[5].rgb
#define coverage surface[5].a
#define textureScale surface[6].xy
#define textureOffset surface[6].zw
#define gloss surface[7].x
#define dissolve surface[7].y
#define outline surface[7].z
#define hueShift surface[8].x
#define sparedHues surface[8].yz

vec3 shiftHue(vec3 colour)
{
    float high = max(colour.r, max(colour.g, colour.b));
    float chroma = high - min(colour.r, min(colour.g, colour.b));
    vec3 turn = (colour.gbr - colour.brg) / max(chroma, 0.0001) + vec3(0.0, 2.0, 4.0);
    float hue = fract((high == colour.r ? turn.r : high == colour.g ? turn.g : turn.b) / 6.0);
    vec3 pure = clamp(abs(fract(clamp(hue + hueShift, 0.0, 1.0) + vec3(3.0, 2.0, 1.0) / 3.0) * 6.0 - 3.0) - 1.0, 0.0, 1.0);
    return hue >= sparedHues.x && hue <= sparedHues.y ? colour : high - chroma * (1.0 - pure);
}
