#include mesh.glsl

uniform vec4 sines[8];
uniform int sineCount;
uniform vec3 swell; // frequency, height of one sine, speed

out vec3 paint;
out vec3 shadowPoint;
out vec3 spot; // x, z, and the distance from the shore

void main()
{
    vec3 world = placed();
    for (int i = 0; i < sineCount; i++)
    {
        vec2 wave = sin(swell.x * world.xz * sines[i].xz + swell.z * seconds * sines[i].yw);
        world.y += swell.y * (wave.x + wave.y);
    }
    gl_Position = viewProjection * vec4(world, 1.0);
    paint = color.rgb * tint.rgb;
    shadowPoint = shadowPointOf(world, vec3(0.0, 1.0, 0.0));
    spot = vec3(world.xz, sway);
}
