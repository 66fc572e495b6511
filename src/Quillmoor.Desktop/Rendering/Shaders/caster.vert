#include mesh.glsl

void main()
{
    gl_Position = shadowProjection * vec4(placed(), 1.0);
}
