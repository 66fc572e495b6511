uniform sampler2D picture;

in vec2 uv;
in vec4 paint;
flat in float drain;
out vec4 pixel;

void main()
{
    vec4 sampled = texture(picture, uv);
    sampled.rgb = mix(sampled.rgb, vec3(dot(sampled.rgb, vec3(0.30, 0.59, 0.11))), drain);
    pixel = sampled * paint;
}
