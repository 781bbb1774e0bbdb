// A wave from -1 to 1 with a period of 1. It passes for a sine and costs a software rasteriser far less.
vec4 wave(vec4 phase)
{
    vec4 slope = fract(phase) * 2.0 - 1.0;
    return 4.0 * slope * (1.0 - abs(slope));
}

// The main colour is the deep water's, the second the shallows' and the third the foam's. The amounts are how far
// out the foam and the shallows reach.
vec3 water(vec2 place, float offshore)
{
    vec4 swell = wave(place.xyxy * vec4(0.13, 0.17, 0.31, 0.23) + seconds * vec4(0.05, -0.04, -0.07, 0.06));
    vec2 bent = place + swell.yx * 0.45 + swell.wz * 0.2;
    vec4 ripple = wave(vec4(
        bent.x * 0.27 + bent.y * 0.11 + seconds * 0.03,
        bent.y * 0.62 - bent.x * 0.09 + seconds * 0.07,
        bent.x * 0.53 + bent.y * 0.47 - seconds * 0.11,
        seconds * 0.22 + swell.x * 0.12 + swell.y * 0.12));

    float depth = smoothstep(0.0, 1.0, offshore / amounts.y);
    vec3 color = mix(secondColor.rgb, mainColor.rgb, depth);

    float crest = ripple.y + ripple.x * 0.5 + swell.z * 0.25 + swell.y * 0.2;
    color = mix(color, secondColor.rgb, clamp(crest * 6.0 - 3.0, 0.0, 1.0) * 0.13);

    // The very top of the tallest crests catches the light as a thin stroke.
    float tall = clamp(crest - ripple.y - 0.45, 0.0, 0.5);
    float glint = clamp((tall * 0.7 - sqrt(max(1.0 - ripple.y, 0.0))) * 14.0, 0.0, 1.0) * 0.5;

    // The foam breathes against the shore, and a thin line of it runs ahead.
    float edge = offshore / amounts.x + ripple.z * 0.16 + ripple.w * 0.2;
    float foam = clamp((1.0 - edge) * 12.0, 0.0, 1.0);
    float line = clamp((0.2 + ripple.x * 0.14 - abs(edge - 2.0 - ripple.w * 0.25)) * 9.0, 0.0, 1.0) * 0.55;
    return mix(color, thirdColor.rgb, max(foam, max(line, glint)));
}

// Wavering lines of light, from 0 to 1, that come back to the same shape with each whole phase.
float causticNet(vec2 place, float phase)
{
    vec4 sway = wave(place.yxyx * vec4(0.37, 0.43, 0.83, 0.71) + phase * vec4(1.0, -1.0, -1.0, 1.0));
    vec2 bent = place + sway.xy * 0.2 + sway.zw * 0.09;
    vec4 bands = wave(vec4(bent.x, bent.y * 0.87 + bent.x * 0.5, bent.y * 0.87 - bent.x * 0.5, 0.0) * 0.75);
    float net = max(1.0 - abs(bands.x + bands.y + bands.z) * 1.8, 0.0);
    return net * net;
}
