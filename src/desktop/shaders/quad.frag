in vec2 v_Uv;
in vec4 v_Color;

uniform sampler2D u_Texture;
uniform sampler2D u_SecondTexture;
uniform sampler2D u_SpeckTexture; // noise, read pixel for pixel
uniform vec4 u_Parameters; // the grain's seed and strength
uniform vec4 u_View; // the offset of the scratches

out vec4 o_Color;

#if defined(GRAIN)
// The film's specks, as the copy of a picture lays them.
float speckAt(float seed)
{
    ivec2 shift = ivec2(seed * vec2(17.0, 29.0) * float(SPECK_CELLS));
    return texelFetch(u_SpeckTexture, (ivec2(gl_FragCoord.xy) + shift) & (SPECK_CELLS - 1), 0).r;
}
#endif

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
