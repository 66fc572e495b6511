#include mesh.glsl

const float shadowDepth = 0.8; // the share of the sunlight that a shadow takes away

out vec4 shaded;
out vec3 sunlit;
out vec3 shadowPoint;

void main()
{
    vec3 world = placed();
    vec3 facing = normalize(vec3(dot(toX.xyz, normal), dot(toY.xyz, normal), dot(toZ.xyz, normal)));
    shadowPoint = shadowPointOf(world, facing);

    float gust = sin(seconds * 1.9 + world.x * 0.11 + world.z * 0.07);
    world.xz += sway * gust * vec2(0.85, 0.5);
    gl_Position = viewProjection * vec4(world, 1.0);

    vec4 paint = color * tint;
    paint.rgb *= paint.a;
    vec3 direct = paint.rgb * sunLight * max(dot(facing, sun), 0.0);
    sunlit = direct * shadowDepth;
    vec3 ambient = mix(groundLight, skyLight, facing.y * 0.5 + 0.5) + eastLight * max(facing.x, 0.0);
    shaded = vec4(paint.rgb * ambient + direct - sunlit, paint.a);
}
