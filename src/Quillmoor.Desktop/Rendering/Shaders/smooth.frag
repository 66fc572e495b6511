uniform sampler2D picture;
uniform vec3 texel;

in vec2 uv;
out vec4 pixel;

float brightness(vec2 corner)
{
    return dot(texture(picture, uv + corner * texel.xy).rgb, vec3(0.35, 0.5, 0.15));
}

// Finds the direction of an edge from the brightness at the pixel's corners, and blurs along it, never across.
void main()
{
    float rising = brightness(vec2(0.5, 0.5)) - brightness(vec2(-0.5, -0.5));
    float falling = brightness(vec2(0.5, -0.5)) - brightness(vec2(-0.5, 0.5));
    vec2 along = vec2(falling - rising, falling + rising);
    vec2 reach = along * inversesqrt(dot(along, along) + 0.0004) * texel.xy * 0.7;
    pixel = 0.5 * (texture(picture, uv + reach) + texture(picture, uv - reach));
}
