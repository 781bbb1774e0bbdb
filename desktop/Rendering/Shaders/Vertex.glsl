// All lighting is done here, per vertex: faces are flat, and it leaves little for each pixel to do.

layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec4 vertexEmission;

#ifdef INSTANCED
layout(location = 4) in mat3x4 instancePose;
layout(location = 7) in vec4 instanceTint;
layout(location = 8) in vec4 instanceEmission;
#endif

#ifndef DEPTH
out vec4 surface; // The colour in full sun; for water, x and z in the world and the distance from the shore.
#endif

#ifdef SHADOWS
out vec4 shadowPoint; // Where to look in the shadow map, and how much of the light is the sun's.
#endif

#ifdef CAUSTICS
out vec3 causticPoint; // Where the sunlight came through the water, and how squarely it lands.
#endif

// Water sinks away from its shore, so that of two overlapping pieces the depth test keeps the nearer shore's.
const float WaterSlope = 0.03;

// The sun reaches a little way round, which keeps steep faces from going dull.
const float SunWrap = 0.12;

void main()
{
    vec3 position = vertexPosition;
    vec3 normal = vertexNormal;
    vec4 color = vertexColor * mainColor;
    vec3 emission = vertexEmission.rgb;

#if defined(PAINTED)
    position -= normal * amounts.x * vertexColor.r;
    color = mix(mainColor, secondColor, smoothstep(0.3, 0.6, vertexColor.r));
#elif defined(EXTRUDED)
    position.z += amounts.x * vertexColor.a;
#endif

#ifdef INSTANCED
    position = vec4(position, 1.0) * instancePose;
    mat3 axes = transpose(mat3(instancePose));
    mat3 faces = mat3(cross(axes[1], axes[2]), cross(axes[2], axes[0]), cross(axes[0], axes[1]));
    normal = normalize(faces * normal) * sign(dot(faces[0], axes[0]));
    color *= instanceTint;
    emission = instanceEmission.rgb;
#endif

#if defined(OUTLINE)
    position += normal * amounts.x;
    surface = secondColor;
#elif defined(WATER)
    position.y -= WaterSlope * vertexColor.r;
    surface = vec4(position.xz, vertexColor.r, 1.0);
    float sunShare = 0.7;
#elif defined(LIT)
    float facing = dot(normal, toSun);
    vec3 fill = mix(bounceColor.rgb, skyColor.rgb, normal.y * 0.5 + 0.5);
    vec3 sun = sunColor.rgb * max((facing + SunWrap) / (1.0 + SunWrap), 0.0);
    surface = vec4(color.rgb * (fill + sun) + emission, color.a);
    float sunShare = sun.g / (fill.g + sun.g) / shadowLoss.g * smoothstep(0.0, 0.25, facing);
#elif !defined(DEPTH)
    surface = vec4(color.rgb + emission, color.a);
#endif

#ifdef SHADOWS
    shadowPoint = vec4((worldToShadow * vec4(position + normal * shadowLift, 1.0)).xyz, sunShare);
#endif

#ifdef CAUSTICS
    causticPoint = vec3(position.xz - toSun.xz * position.y, max(normal.y * 0.6 + 0.4, 0.0));
    causticPoint.z *= step(position.y, caustics.z);
#endif

    gl_Position = worldToClip * vec4(position, 1.0);
}
