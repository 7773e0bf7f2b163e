// A grid over the view; each point looks up the panorama in the direction in which it is seen.
// From view space to world space, and then for each column of cells how many from the bottom the floors cover whole.
uniform vec4 u_Rows[6];
uniform mat4 u_Projection;

// Every point of the grid lies at a w of 1, so its place on the panorama is the same without perspective, which
// spares a software driver a division at every pixel.
noperspective out vec2 v_Uv;

const float DEGREES_ACROSS = 120.0;
const float LOWEST = -12.0;
const float HIGHEST = 48.0;

void main()
{
    // A strip up each column from the first cell that may show; the points past the top lie on it, and their
    // triangles cover nothing.
    int column = gl_InstanceID;
    float first = u_Rows[3 + column / 4][column % 4];
    vec2 point = vec2(column + gl_VertexID % 2, min(first + float(gl_VertexID / 2), SKY_CELLS)) * (2.0 / SKY_CELLS) - 1.0;
    mat3x4 toWorld = mat3x4(u_Rows[0], u_Rows[1], u_Rows[2]);
    vec3 ray = normalize(vec4(point.x / u_Projection[0][0], point.y / u_Projection[1][1], 1.0, 0.0) * toWorld);

    // Measured from the camera's heading, so that no cell straddles the seam of the angle.
    vec2 side = normalize(vec2(u_Rows[0].x, u_Rows[2].x));
    float bearing = atan(-side.y, side.x) + atan(dot(ray.xz, side), dot(ray.xz, vec2(-side.y, side.x)));
    v_Uv = vec2(degrees(bearing) / DEGREES_ACROSS, (degrees(asin(ray.y)) - LOWEST) / (HIGHEST - LOWEST));
    gl_Position = vec4(point, 1.0, 1.0);
}
