#include shadow.glsl

uniform float seconds;

in vec3 paint;
in vec3 shadowPoint;
in vec3 spot;
out vec4 pixel;

// A rounded triangle wave from -1 to 1 with period 1: cheaper than a sine, and the eye cannot tell.
vec4 wave(vec4 phase)
{
    vec4 ramp = abs(fract(phase) * 2.0 - 1.0);
    return ramp * ramp * (6.0 - 4.0 * ramp) - 1.0;
}

void main()
{
    vec2 at = spot.xy + vec2(2.2, 0.9) * seconds;
    vec4 bend = wave(at.x * vec4(0.021, -0.013, 0.047, 0.008) + at.y * vec4(0.011, 0.029, 0.037, -0.017) + seconds * vec4(0.09, -0.07, 0.16, 0.05));
    vec4 ripple = wave(at.x * vec4(-0.055, 0.034, -0.041, 0.022) + at.y * vec4(0.095, 0.019, 0.128, -0.041) + bend * vec4(0.3, 0.3, 0.17, 0.3));

    vec3 water = paint * (1.0 + 0.03 * (bend.y + bend.w));
    water += vec3(0.05, 0.055, 0.035) * smoothstep(1.0, 1.3, ripple.z * 0.8 + bend.x * 0.5 + ripple.w * 0.5);
    float glint = smoothstep(2.25, 2.5, ripple.x + ripple.y + ripple.w * 0.8);

    float shore = spot.z + bend.z * 0.45 + ripple.y * 0.35;
    float lap = fract(seconds * 0.16 + bend.w * 0.12);
    float foam = 1.0 - smoothstep(1.9, 2.5, shore);
    float ring = (1.0 - smoothstep(0.2, 0.6, abs(shore - 8.0 + lap * 6.0))) * lap;
    water = mix(water, vec3(0.96, 0.99, 1.0), max(max(foam * 0.9, ring * 0.7), glint * 0.6));
    pixel = vec4(water * mix(vec3(0.70, 0.76, 0.86), vec3(1.0), sunshine(shadowPoint)), 1.0);
}
