// Stands before every shader. A shader file is GLSL 3.30 divided by #pragma lines:
//
//   #pragma blend off|alpha|premultiplied|additive|multiply      #pragma cull back|front|off
//   #pragma depthtest on|off     #pragma depthwrite on|off       #pragma colorwrite on|off|alpha
//   #pragma queue background|opaque|transparent|overlay|NUMBER   (left out: transparent when it blends)
//   #pragma vertex, #pragma fragment    what follows is that stage's; what precedes both is shared by them
//   #pragma pass [NAME]                 starts a pass, with the state, shared code and stages of the file's head
//
// The first choice of each line is the default. Without a vertex stage, standardVertex() runs.
// Each "uniform float|int|vec2|vec3|vec4|sampler2D NAME [= default];" on a line of its own is a material property.
// A texture that is not set is white. "uniform vec4 NAME_ST;" gets a texture's tiling (xy) and offset (zw), and
// "uniform vec4 NAME_TexelSize;" gets (1 / width, 1 / height, width, height).
// In a blit the corners of the target come in clip space, and the source is _MainTex.

#define MAX_LIGHTS 4

uniform mat4 u_model;
uniform mat4 u_view;
uniform mat4 u_viewProjection;
uniform vec3 u_cameraPosition;
uniform vec3 u_clip;                        // near, far, 1 when orthographic
uniform float u_time;                       // scaled seconds
uniform vec3 u_ambient;
uniform int u_lightCount;                   // the lights of the object's layer, strongest first
uniform vec4 u_lightPosition[MAX_LIGHTS];   // w = 0: the direction towards a directional light
uniform vec4 u_lightColor[MAX_LIGHTS];      // a = 1 / range squared
uniform vec4 u_lightCone[MAX_LIGHTS];       // axis, and the cosine of half the angle

#ifdef VERTEX
#define varying out
#else
#define varying in
#endif

varying vec2 v_uv;
varying vec4 v_color;

vec2 tile(vec2 uv, vec4 tilingAndOffset)
{
    return uv * tilingAndOffset.xy + tilingAndOffset.zw;
}

// The colour that reaches a point from one light, and the direction it comes from.
vec3 lightAt(int index, vec3 position, out vec3 towardsLight)
{
    vec3 offset = u_lightPosition[index].xyz - position * u_lightPosition[index].w;
    towardsLight = normalize(offset);
    float falloff = clamp(1.0 - dot(offset, offset) * u_lightColor[index].a, 0.0, 1.0);
    float edge = u_lightCone[index].w;
    float cone = smoothstep(edge, mix(edge, 1.0, 0.3), dot(-towardsLight, u_lightCone[index].xyz));
    return u_lightColor[index].rgb * falloff * falloff * cone;
}

vec3 diffuseLight(vec3 position, vec3 normal)
{
    vec3 sum = u_ambient;
    for (int i = 0; i < u_lightCount; i++)
    {
        vec3 towardsLight;
        vec3 color = lightAt(i, position, towardsLight);
        sum += color * max(dot(normal, towardsLight), 0.0);
    }
    return sum;
}

// Turns the red of "uniform sampler2D _CameraDepthTexture;" into the distance ahead, as a fraction of the far clip.
float linearDepth(float depth)
{
    float near = u_clip.x / u_clip.y;
    return u_clip.z > 0.5 ? mix(near, 1.0, depth) : near / (1.0 - depth * (1.0 - near));
}

#ifdef VERTEX
layout(location = 0) in vec3 a_position;    // a skinned mesh arrives posed, in world space
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec4 a_color;       // white when the mesh has none
layout(location = 3) in vec2 a_uv;
layout(location = 4) in vec2 a_uv1;

vec3 toWorld(vec3 position)
{
    return (u_model * vec4(position, 1.0)).xyz;
}

vec4 toClip(vec3 worldPosition)
{
    return u_viewProjection * vec4(worldPosition, 1.0);
}

vec3 worldNormal()
{
    vec3 normal = mat3(u_model) * a_normal;
    return normal * inversesqrt(max(dot(normal, normal), 1e-20));
}

void standardVertex()
{
    gl_Position = toClip(toWorld(a_position));
    v_uv = a_uv;
    v_color = a_color;
}
#else
out vec4 fragColor;
#endif
