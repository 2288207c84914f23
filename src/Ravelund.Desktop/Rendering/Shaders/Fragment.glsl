in vec4 shade;
#ifdef Textured
in vec2 texturePoint;
uniform sampler2D picture;
#endif
#ifdef Foggy
in float haze;
#endif
#ifdef Glossy
in vec3 facing;
in vec3 halfway;
#endif
#ifdef Dissolving
in vec3 restPoint;
#endif

out vec4 pixel;

void main()
{
    pixel = shade;
#ifdef Textured
    vec4 texel = texture(picture, texturePoint);
#ifdef HueShifted
    texel.rgb = shiftHue(texel.rgb);
#endif
    pixel *= texel;
#endif

#ifdef Glossy
    // A cheap stand-in for the cosine to the fortieth power.
    float glint = max(1.0 - 10.0 * (1.0 - dot(facing, halfway) * inversesqrt(dot(facing, facing))), 0.0);
    glint *= glint;
    pixel.rgb += glint * glint * gloss * pixel.a;
#endif

#ifdef Dissolving
    vec3 ripple = sin(restPoint * 7.0 + 1.7 * sin(restPoint.yzx * 5.3));
    float left = 0.5 + dot(ripple, vec3(1.0 / 6.0)) - dissolve;
    if (left < 0.0)
        discard;
    pixel.rgb = left < 0.08 * min(dissolve * 8.0, 1.0) ? vec3(1.0, 0.9, 0.5) * pixel.a : pixel.rgb;
#endif

#ifdef Foggy
    pixel.rgb = mix(pixel.rgb, fogColour * pixel.a * coverage, clamp(haze, 0.0, 1.0));
#endif
#ifdef SeeThrough
    pixel.a *= coverage;
#else
    pixel.a = 1.0;
#endif
}
