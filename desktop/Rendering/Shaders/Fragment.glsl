#ifdef DEPTH
void main() { }
#else

in vec4 surface;
out vec4 pixel;

#ifdef SHADOWS
in vec4 shadowPoint;
uniform sampler2DShadow shadowMap;

float sunAt(vec2 texels)
{
    return textureLod(shadowMap, shadowPoint.xyz + vec3(texels * shadowTexel, 0.0), 0.0);
}

float sunlight()
{
#ifdef SOFT
    return (sunAt(vec2(-0.9, 0.4)) + sunAt(vec2(0.9, -0.4)) + sunAt(vec2(0.4, 0.9)) + sunAt(vec2(-0.4, -0.9))) / 4.0;
#else
    return textureLod(shadowMap, shadowPoint.xyz, 0.0);
#endif
}
#endif

#ifdef CAUSTICS
in vec3 causticPoint;
#endif

void main()
{
#ifdef WATER
    vec3 color = water(surface.xy, surface.z) * skyColor.a;
#else
    vec3 color = surface.rgb;
#endif

#ifdef SHADOWS
    color *= 1.0 - shadowLoss * (shadowPoint.w * (1.0 - sunlight()));
#endif

#ifdef CAUSTICS
    color += causticNet(causticPoint.xy, caustics.y) * causticPoint.z * caustics.x;
#endif

#ifdef FOG
    float ahead = 1.0 / gl_FragCoord.w;
    color = mix(color, fogColor.rgb, clamp((ahead - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0));
#endif

#ifdef BLENDED
    pixel = vec4(color, surface.a);
#else
    pixel = vec4(color, 1.0);
#endif
}
#endif
