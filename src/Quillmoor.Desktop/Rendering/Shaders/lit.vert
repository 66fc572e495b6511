#include mesh.glsl

uniform vec3 gust; // radians a second, and a world unit east and north, as picking reckons them
uniform vec2 gustWay; // east and north

const float shadowDepth = 0.8; // the share of the sunlight that a shadow takes away

out vec4 shaded;
out vec3 sunlit;
out vec3 shadowPoint;

void main()
{
    vec3 world = placed();
    vec3 facing = normalize(vec3(dot(toX.xyz, normal), dot(toY.xyz, normal), dot(toZ.xyz, normal)));
    shadowPoint = shadowPointOf(world, facing);

    float blow = sin(seconds * gust.x + world.x * gust.y + world.z * gust.z);
    world.xz += sway * blow * gustWay;
    gl_Position = viewProjection * vec4(world, 1.0);

    vec4 paint = color * tint;
    paint.rgb *= paint.a;
    vec3 direct = paint.rgb * sunLight * max(dot(facing, sun), 0.0);
    sunlit = direct * shadowDepth;
    vec3 ambient = mix(groundLight, skyLight, facing.y * 0.5 + 0.5) + eastLight * max(facing.x, 0.0);
    shaded = vec4(paint.rgb * ambient + direct - sunlit, paint.a);
}
