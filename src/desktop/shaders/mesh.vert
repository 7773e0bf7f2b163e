// Everything that can be is worked out here, because software OpenGL pays dearly for each pixel.
layout(location = 0) in vec3 a_Position;
layout(location = 1) in vec2 a_Uv;
layout(location = 2) in vec4 a_Color;
layout(location = 3) in vec3 a_Normal;
layout(location = 4) in vec3 a_Outline;
layout(location = 5) in float a_Bone;
layout(location = 6) in float a_Sway;

// Three rows for each bone or instance, from mesh space to view space. A posed mesh comes in view space already.
#if defined(SKINNED) || defined(INSTANCED)
uniform vec4 u_Rows[3 * MAX_BONES];
#else
uniform vec4 u_Rows[3];
#endif
uniform mat4 u_Projection;
uniform vec4 u_Color;
uniform vec4 u_ColorAdd;
uniform vec4 u_UvTransform;
uniform vec4 u_Parameters; // outline, fade start, fade end
uniform vec4 u_Haze;
uniform vec4 u_View; // haze start, haze end, the size of a pixel one unit away, seconds

out vec4 v_Color;
#if defined(TEXTURED) || defined(LIT)
out vec4 v_Veil; // what flash and haze add, and how much of the surface they leave
#endif
#ifdef TEXTURED
out vec2 v_Uv;
#endif
#ifdef LIT
out vec4 v_Normal; // w: how far the surface turns from the viewer
#endif

const vec3 OUTLINE_INK = vec3(0.07, 0.045, 0.12);
const float THINNEST_OUTLINE = 1.1; // pixels, as the painter too counts it
const vec3 SPOTLIGHT = vec3(1.16, 1.08, 0.98);
const vec3 WINGS = vec3(0.62, 0.62, 0.84);

void main()
{
#ifdef POSED
    vec3 position = a_Position;
#else
#if defined(SKINNED)
    int row = 3 * int(a_Bone);
#elif defined(INSTANCED)
    int row = 3 * gl_InstanceID;
#else
    const int row = 0;
#endif
    mat3x4 toView = mat3x4(u_Rows[row], u_Rows[row + 1], u_Rows[row + 2]);
    vec3 point = a_Position;
#if defined(SCENERY) && !defined(TEXTURED)
    // A draught crosses the stage, and reaches each place a little later than the last.
    float gust = dot(point, vec3(0.22, 0.12, 0.55));
    point.xy += a_Sway * vec2(sin(u_View.w * 2.1 + gust), 0.55 * sin(u_View.w * 2.9 + 1.3 * gust));
#endif
    vec3 position = vec4(point, 1.0) * toView;
#endif
    float range = length(position);
    vec4 color = a_Color * u_Color;

#ifdef OUTLINE
#ifdef POSED
    vec3 outwards = a_Outline;
#else
    vec3 outwards = vec4(a_Outline, 0.0) * toView;
#endif
    float width = max(u_Parameters.x, THINNEST_OUTLINE * u_View.z * (u_Projection * vec4(position, 1.0)).w);
    position += outwards * width + position / range * width * 0.5;
    color.rgb = OUTLINE_INK + color.rgb * 0.1;
#endif
#ifdef LIT
#ifdef POSED
    vec3 normal = a_Normal;
#else
    vec3 normal = vec4(a_Normal, 0.0) * toView;
#endif
    normal *= inversesqrt(max(dot(normal, normal), 1e-12));
    v_Normal = vec4(normal, 1.0 + dot(normal, position) / range);
#endif

    float haze = u_Haze.a * smoothstep(u_View.x, u_View.y, range);
#ifdef SCENERY
    // A follow spot lies on the middle of the stage. Lamps keep their own light, and shine through the haze.
    vec2 offCentre = position.xy * vec2(u_Projection[0][0] * 0.72, u_Projection[1][1] * 0.85) / max(position.z, 1.0);
    float shade = smoothstep(0.15, 1.1, length(offCentre));
#ifndef TEXTURED
    float lamp = smoothstep(0.9, 1.0, max(a_Color.r, a_Color.g));
    shade *= 1.0 - lamp;
    haze *= 1.0 - 0.6 * lamp;
#endif
    color.rgb *= mix(SPOTLIGHT, WINGS, shade);
#endif
    // A dark tint lies thinner than a bright flash, or the model would vanish against the stage.
    float cover = u_ColorAdd.a * min(1.0, 0.45 + max(u_ColorAdd.r, max(u_ColorAdd.g, u_ColorAdd.b)));
    vec4 veil = vec4(mix(u_ColorAdd.rgb * cover, u_Haze.rgb, haze), (1.0 - cover) * (1.0 - haze));
#ifdef FADING
    color.a *= 1.0 - smoothstep(u_Parameters.y, u_Parameters.z, range);
#endif

#if defined(TEXTURED) || defined(LIT)
    v_Color = color;
    v_Veil = veil;
#else
    v_Color = vec4(color.rgb * veil.a + veil.rgb, color.a);
#endif
#ifdef TEXTURED
    v_Uv = a_Uv * u_UvTransform.xy + u_UvTransform.zw;
#endif
    gl_Position = u_Projection * vec4(position, 1.0);
}
