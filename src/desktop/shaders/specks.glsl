// The film grain's specks, for the copies and the quad that lay it: the brightness of this pixel's speck for the
// flicker's seed, from 0 to 1.
float speckAt(float seed)
{
    vec2 cell = fract(gl_FragCoord.xy * vec2(0.1031, 0.0973) + seed * 17.0);
    cell += dot(cell, cell.yx + 33.33);
    return fract((cell.x + cell.y) * cell.x);
}
