noperspective in vec2 v_Uv;

uniform sampler2D u_Texture;

out vec4 o_Color;

void main()
{
    o_Color = vec4(texture(u_Texture, vec2(v_Uv.x, clamp(v_Uv.y, 0.002, 0.998))).rgb, 1.0);
}
