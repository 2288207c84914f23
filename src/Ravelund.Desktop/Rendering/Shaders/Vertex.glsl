layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 colour;
layout(location = 4) in vec2 boneIndices;
layout(location = 5) in float boneShare;

out vec4 shade;
#ifdef Textured
out vec2 texturePoint;
#endif
#ifdef Foggy
out float haze;
#endif
#ifdef Glossy
out vec3 facing;
out vec3 halfway;
#endif
#ifdef Dissolving
out vec3 restPoint;
#endif

#ifdef Skinned
uniform vec4 bones[128];

mat4 bone(float index)
{
    int i = int(index) * 4;
    return mat4(bones[i], bones[i + 1], bones[i + 2], bones[i + 3]);
}
#endif

#ifdef Sky
void main()
{
    float rise = (skyRise.x * position.y + skyRise.y) / length(vec3(position.xy * skyRise.zw, 1.0));
    shade = vec4(rise > 0.0 ? mix(skyHorizon, skyTop, 1.0 - pow(1.0 - rise, 4.0)) : mix(skyHorizon, skyGround, min(-rise * 4.0, 1.0)), 1.0);
    gl_Position = vec4(position.xy, 1.0, 1.0);
}
#else
vec3 lightAt(vec3 point, vec3 outward)
{
    // Sunlight wraps a little way round, which keeps round things soft.
    vec3 light = ambient * (0.88 + 0.12 * outward.y) + sunlight * max(0.8 * dot(outward, toSun) + 0.2, 0.0);
    for (int i = 0; i < lampCount; i++)
    {
        vec3 toLamp = lampPlace(i).xyz - point;
        float reach = max(1.0 - length(toLamp) / lampPlace(i).w, 0.0);
        light += lampLight(i) * reach * reach * max(0.8 * dot(outward, normalize(toLamp)) + 0.2, 0.0);
    }
    return light;
}

void main()
{
#ifdef Skinned
    mat4 toWorld = bone(boneIndices.x) * (1.0 - boneShare) + bone(boneIndices.y) * boneShare;
#else
    mat4 toWorld = place;
#endif
    vec4 point = toWorld * vec4(position + normal * outline, 1.0);
    gl_Position = worldToClip * point;
    vec2 onTexture = (uv * textureScale + textureOffset) * vec2(1.0, -1.0) + vec2(0.0, 1.0);

#ifdef Outline
    vec4 own = tint;
#else
    vec4 own = tint * colour;
#endif
#ifdef HueShifted
    own.rgb = shiftHue(own.rgb);
#endif

#ifdef Lit
    vec3 x = toWorld[0].xyz, y = toWorld[1].xyz, z = toWorld[2].xyz;
    vec3 outward = normalize(mat3(cross(y, z), cross(z, x), cross(x, y)) * normal) * (dot(x, cross(y, z)) < 0.0 ? -1.0 : 1.0);
    vec3 toEye = normalize(eye.xyz - point.xyz * eye.w);
#ifdef DoubleSided
    outward = faceforward(outward, -toEye, outward);
#endif
    own.rgb *= lightAt(point.xyz, outward);
#ifdef Glossy
    facing = outward;
    halfway = normalize(toEye + toSun);
#endif
#endif
    shade = vec4(own.rgb + emission, 1.0);
#ifdef SeeThrough
    shade *= clamp(own.a, 0.0, 1.0);
#endif

#ifdef Textured
    texturePoint = onTexture;
#endif
#ifdef Foggy
    haze = (dot(point.xyz, ahead) - fogStart) * fogDensity;
#endif
#ifdef Dissolving
    restPoint = position * 1.6;
#endif
}
#endif
