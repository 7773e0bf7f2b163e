in vec2 v_Uv;
in vec4 v_Color;

uniform sampler2D u_Texture;
uniform sampler2D u_SecondTexture;
uniform vec4 u_Parameters; // the grain's seed and strength
uniform vec4 u_View; // the offset of the scratches

out vec4 o_Color;

void main()
{
#if defined(GRAIN)
    float speck = speckAt(u_Parameters.x) * u_Parameters.y;
    o_Color = (vec4(vec3(speck * 0.3), speck) + texture(u_SecondTexture, fract(v_Uv + u_View.xy))) * v_Color.a;
#elif defined(TEXTURED)
    o_Color = texture(u_Texture, v_Uv) * v_Color;
#else
    o_Color = v_Color;
#endif
}
