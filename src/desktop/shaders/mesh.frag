in vec4 v_Color;
#if defined(TEXTURED) || defined(LIT)
in vec4 v_Veil;
#endif
#ifdef TEXTURED
in vec2 v_Uv;
#endif
#ifdef LIT
in vec4 v_Normal;
#endif

uniform sampler2D u_Texture;
uniform sampler2D u_SecondTexture;

out vec4 o_Color;

// The lights hang with the audience, so they are fixed in view space however the track turns.
const vec3 KEY_DIRECTION = vec3(-0.45, 0.55, -0.70);
const vec3 GLINT_DIRECTION = vec3(-0.297, 0.396, -0.869);
const vec3 SHADOW = vec3(0.56, 0.52, 0.76);
const vec3 HALF_LIGHT = vec3(0.84, 0.79, 0.86);
const vec3 KEY_LIGHT = vec3(1.05, 1.0, 0.93);
const vec3 RIM_LIGHT = vec3(0.13, 0.19, 0.27);
// What was painted dark is cut into the gold, and shows brown.
const vec3 ENGRAVED = vec3(0.2, 0.07, 0.06);
const vec3 POLISHED = vec3(1.04, 1.0, 1.0);

#ifdef MIPMAP_BAND
// How much of a mipmap's range the blend with the next one covers is one over this.
const float BLEND_SHARPNESS = 8.0;

// The level that a filtered read would take, with its fraction squeezed into a narrow band round the middle: a
// software renderer reads the second mipmap only where some pixel that it shades with this one needs it, and the
// blend stays smooth across the band, so no line shows where the level changes. The level's logarithm is read from
// the bits of the float, straight between powers of two, which is near enough for choosing it and costs less.
float bandedLevel(vec2 uv)
{
    vec2 texels = uv * vec2(textureSize(u_Texture, 0));
    vec2 across = dFdx(texels);
    vec2 up = dFdy(texels);
    float level = float(floatBitsToInt(max(dot(across, across), dot(up, up))) - 0x3F800000) * (0.5 / 8388608.0);
    float whole = floor(level);
    return whole + clamp((level - whole - 0.5) * BLEND_SHARPNESS + 0.5, 0.0, 1.0);
}
#endif

float band(float edge, float softness, float value)
{
    return clamp((value - edge) / softness + 0.5, 0.0, 1.0);
}

void main()
{
    // Colour and cover are kept multiplied together, as the textures are.
    vec3 color = v_Color.rgb;
    float cover = 1.0;
#ifdef TEXTURED
#ifdef MIPMAP_BAND
    vec4 texel = textureLod(u_Texture, v_Uv, bandedLevel(v_Uv));
#else
    vec4 texel = texture(u_Texture, v_Uv);
#endif
    color *= texel.rgb;
    cover = texel.a;
#endif

#ifdef LIT
    float squaredLength = dot(v_Normal.xyz, v_Normal.xyz);
    vec3 normal = v_Normal.xyz * inversesqrt(max(squaredLength, 1e-6));
#ifdef GOLD
    float engraving = dot(color, vec3(0.5, 0.4, 0.1)) / max(cover, 0.01);
    color = texture(u_SecondTexture, normal.xy * 0.48 + 0.5).rgb * cover;
    color *= mix(ENGRAVED, POLISHED, min(1.7 * engraving, 1.0));
#else
    float key = dot(normal, KEY_DIRECTION);
    vec3 light = mix(mix(SHADOW, HALF_LIGHT, band(0.0, 0.09, key)), KEY_LIGHT, band(0.42, 0.09, key));
    vec3 sheen = RIM_LIGHT * band(0.68, 0.12, v_Normal.w) * band(0.1, 0.5, normal.x + 0.4 * normal.y);
    sheen += 0.09 * band(0.975, 0.012, dot(normal, GLINT_DIRECTION));
    color = squaredLength > 0.01 ? color * light + sheen * cover : color;
#endif
#endif

#if defined(TEXTURED) || defined(LIT)
    color = color * v_Veil.a + v_Veil.rgb * cover;
#endif
#if defined(ADDITIVE)
    o_Color = vec4(color * v_Color.a, 0.0);
#elif defined(BLENDED)
    o_Color = vec4(color, cover) * v_Color.a;
#else
    o_Color = vec4(color, 1.0);
#endif
}
