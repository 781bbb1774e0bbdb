layout(std140) uniform View
{
    mat4 worldToClip;
    mat4 worldToShadow;
    vec3 toSun;
    float shadowLift;
    vec4 sunColor;
    vec4 skyColor; // Its alpha is how bright the water is under it.
    vec4 bounceColor;
    vec3 shadowLoss;
    float seconds;
    vec4 fogColor;
    vec2 fogRange;
    vec2 shadowTexel;
    vec4 caustics;
};

// The material. What the second and third colours and the amounts mean depends on the variant.
uniform vec4 mainColor;
uniform vec4 secondColor;
uniform vec4 thirdColor;
uniform vec2 amounts;
