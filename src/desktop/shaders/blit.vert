out vec2 v_Uv;

#ifdef PATCHES
// Two rows for each patch: where it lies in the viewport, and where in the texture, each as its least and most corner.
uniform vec4 u_Rows[2 * MAX_PATCHES];
#endif

void main()
{
#ifdef PATCHES
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    vec4 place = u_Rows[2 * gl_InstanceID];
    vec4 texels = u_Rows[2 * gl_InstanceID + 1];
    v_Uv = mix(texels.xy, texels.zw, corner);
    gl_Position = vec4(mix(place.xy, place.zw, corner) * 2.0 - 1.0, 0.0, 1.0);
#else
    // One triangle that covers the viewport.
    v_Uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(v_Uv * 2.0 - 1.0, 0.0, 1.0);
#endif
}
