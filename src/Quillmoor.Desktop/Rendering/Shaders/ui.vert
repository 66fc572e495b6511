layout(location = 0) in vec2 position;
layout(location = 1) in vec2 texel;
layout(location = 2) in vec4 tint;
layout(location = 3) in float grey;

uniform vec3 toClip; // 2 / width, -2 / height

out vec2 uv;
out vec4 paint;
flat out float drain;

void main()
{
    gl_Position = vec4(position * toClip.xy + vec2(-1.0, 1.0), 0.0, 1.0);
    uv = texel;
    paint = tint;
    drain = grey;
}
