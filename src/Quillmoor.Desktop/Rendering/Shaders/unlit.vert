#include mesh.glsl

out vec4 paint;
out vec2 uv;

void main()
{
    gl_Position = viewProjection * vec4(placed(), 1.0);
    paint = color * tint;
    paint.rgb *= paint.a;
    uv = vec2(0.5 + position.x, 0.5 - position.y);
}
