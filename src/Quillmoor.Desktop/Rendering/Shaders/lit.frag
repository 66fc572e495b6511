#include shadow.glsl

in vec4 shaded;
in vec3 sunlit;
in vec3 shadowPoint;
out vec4 pixel;

void main()
{
    pixel = vec4(shaded.rgb + sunlit * sunshine(shadowPoint), shaded.a);
}
