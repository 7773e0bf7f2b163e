// A plain copy, or one of the bloom's four passes.
in vec2 v_Uv;

uniform sampler2D u_Texture;
uniform sampler2D u_SecondTexture;
uniform vec4 u_Parameters; // threshold, intensity, sample scale
uniform vec4 u_View; // the size of one texel of u_Texture

out vec4 o_Color;

// The glow stays subtle at the usual intensity of 1.
const float GLOW = 0.35;

vec3 blur(float radius)
{
    vec4 offsets = u_View.xyxy * vec4(-radius, -radius, radius, radius);
    return 0.25 * (texture(u_Texture, v_Uv + offsets.xy).rgb + texture(u_Texture, v_Uv + offsets.zy).rgb
        + texture(u_Texture, v_Uv + offsets.xw).rgb + texture(u_Texture, v_Uv + offsets.zw).rgb);
}

void main()
{
#if defined(PREFILTER)
    vec3 color = texture(u_Texture, v_Uv).rgb;
    // The threshold is in linear light, which squaring comes close to.
    color *= color;
    float brightness = max(color.r, max(color.g, color.b));
    o_Color = vec4(color * max(brightness - u_Parameters.x, 0.0) / max(1.0 - u_Parameters.x, 0.01), 1.0);
#elif defined(DOWNSAMPLE)
    o_Color = vec4(blur(1.5 + u_Parameters.z), 1.0);
#elif defined(UPSAMPLE)
    o_Color = vec4(0.5 * (blur(2.0 * u_Parameters.z) + texture(u_SecondTexture, v_Uv).rgb), 1.0);
#elif defined(COMBINE)
    vec3 color = texture(u_Texture, v_Uv).rgb;
    vec3 glow = texture(u_SecondTexture, v_Uv).rgb * u_Parameters.y * GLOW;
    o_Color = vec4(color + glow * (1.0 - color), 1.0);
#else
    o_Color = texture(u_Texture, v_Uv);
#endif
}
