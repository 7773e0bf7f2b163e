layout(location = 0) in vec3 a_Position;
layout(location = 1) in vec2 a_Uv;
layout(location = 2) in vec4 a_Color;

uniform mat4 u_Projection; // with the view in it
uniform vec4 u_Color;
uniform vec4 u_UvTransform;

out vec2 v_Uv;
out vec4 v_Color;

void main()
{
    v_Uv = a_Uv * u_UvTransform.xy + u_UvTransform.zw;
    v_Color = a_Color * vec4(u_Color.rgb, 1.0) * u_Color.a;
#ifdef ADDITIVE
    v_Color.a = 0.0;
#endif
    gl_Position = u_Projection * vec4(a_Position, 1.0);
}
