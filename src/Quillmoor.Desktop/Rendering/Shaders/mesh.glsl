// What every world program shares: a mesh's vertex, its instance, and the light.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in float sway;
layout(location = 4) in vec4 toX;
layout(location = 5) in vec4 toY;
layout(location = 6) in vec4 toZ;
layout(location = 7) in vec4 tint;

uniform mat4 viewProjection;
uniform mat4 shadowProjection;
uniform float shadowTexel; // in world units
uniform vec3 sun;
uniform float seconds;

const vec3 groundLight = vec3(0.58, 0.54, 0.52);
const vec3 skyLight = vec3(0.62, 0.68, 0.80);
const vec3 sunLight = vec3(0.52, 0.44, 0.28);
const vec3 eastLight = vec3(0.15, 0.11, 0.04); // keeps the wall that faces away from the sun cheerful

vec3 placed()
{
    vec4 local = vec4(position, 1.0);
    return vec3(dot(toX, local), dot(toY, local), dot(toZ, local));
}

// Looking the shadow up a little off the surface keeps a face from shading itself.
vec3 shadowPointOf(vec3 world, vec3 facing)
{
    return (shadowProjection * vec4(world + facing * shadowTexel * 1.3, 1.0)).xyz * 0.5 + 0.5;
}
