uniform sampler2DShadow shadowMap;

// 1 in the sun, 0 in the shade.
float sunshine(vec3 point)
{
#ifdef SOFT_SHADOWS
    vec2 texel = 0.7 / vec2(textureSize(shadowMap, 0));
    return 0.25 * (textureLod(shadowMap, point + vec3(texel.x, texel.y * 0.4, 0.0), 0.0)
        + textureLod(shadowMap, point + vec3(-texel.x * 0.4, texel.y, 0.0), 0.0)
        + textureLod(shadowMap, point - vec3(texel.x, texel.y * 0.4, 0.0), 0.0)
        + textureLod(shadowMap, point - vec3(-texel.x * 0.4, texel.y, 0.0), 0.0));
#else
    return texture(shadowMap, point);
#endif
}
