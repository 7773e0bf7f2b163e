// A plain copy, or one of the bloom's four passes; a copy or the last pass may lay the film's grain over its picture.
// Patches of an overlay are plain copies too.
in vec2 v_Uv;

uniform sampler2D u_Texture;
uniform sampler2D u_SecondTexture;
uniform sampler2D u_GrainTexture;
uniform vec4 u_Parameters; // threshold, intensity, sample scale, and 1 where the first filter spreads the glow itself
uniform vec4 u_View; // the size of one texel of u_Texture, how many of them fall on one pixel across, and its inverse
uniform vec4 u_Grain; // the grain's seed and strength, and the offset of its scratches
// Of u_Texture and of u_SecondTexture: the share of the texture across and up that their picture fills, from its
// bottom left, and the most coordinates of the picture that are read, which keep a filtered read off what lies beyond.
uniform vec4 u_Part;
uniform vec4 u_SecondPart;

out vec4 o_Color;

// Reads a picture at its own coordinates, from 0 to 1 over the part of its texture that it fills, and clamped to its edge
// as a whole texture is clamped to its own.
vec4 readFirst(vec2 uv)
{
    return texture(u_Texture, min(uv, u_Part.zw) * u_Part.xy);
}

vec4 readSecond(vec2 uv)
{
    return texture(u_SecondTexture, min(uv, u_SecondPart.zw) * u_SecondPart.xy);
}

// The size of u_Texture's picture in texels.
vec2 pictureSize()
{
    return floor(1.0 / u_View.xy + 0.5);
}

#if defined(QUAD_READS) || defined(QUAD_GLOW)
// A software renderer shades the pixels of each 2x2 quad together, and a derivative there is the difference between a
// pixel and its neighbour in the quad: from a value and its derivative, each pixel has its neighbour's value, so the
// quad's pixels can share their texture reads. Which way the neighbour lies, across and up: 1 or -1.
vec2 towardNeighbour()
{
    return 1.0 - 2.0 * mod(floor(gl_FragCoord.xy), 2.0);
}

// The value that the quad's neighbour across has; the derivative of the pixel's own place gives its sign.
vec3 neighbourAcross(vec3 value)
{
    return value + towardNeighbour().x * dFdx(gl_FragCoord.x) * dFdx(value);
}

vec3 neighbourUp(vec3 value)
{
    return value + towardNeighbour().y * dFdy(gl_FragCoord.y) * dFdy(value);
}
#endif

// The glow stays subtle at the usual intensity of 1.
const float GLOW = 0.35;

vec3 blur(float radius)
{
    vec4 offsets = u_View.xyxy * vec4(-radius, -radius, radius, radius);
    return 0.25 * (readFirst(v_Uv + offsets.xy).rgb + readFirst(v_Uv + offsets.zy).rgb
        + readFirst(v_Uv + offsets.xw).rgb + readFirst(v_Uv + offsets.zw).rgb);
}

// The part of a colour that is bright enough to glow. The threshold is in linear light, which squaring comes close to.
vec3 bright(vec3 color)
{
    color *= color;
    float brightness = max(color.r, max(color.g, color.b));
    return color * max(brightness - u_Parameters.x, 0.0) / max(1.0 - u_Parameters.x, 0.01);
}

#if defined(PIXEL_FOR_PIXEL)
// The size in texels of u_Texture's picture, across and up, and of u_SecondTexture's: given once for the draw, since a
// software renderer works out in every pixel what the shader derives from uniforms.
uniform vec4 u_Sizes;

// The picture lies pixel for pixel on the target, so the texels that fall on pixels are read as they are: a software
// renderer filters each read at a cost, even where filtering changes nothing. Past the edge, the edge's texel is read,
// as a filtered read clamped to the edge would.
vec3 texelAt(int x, int y)
{
    ivec2 last = ivec2(u_Sizes.xy) - 1;
    return texelFetch(u_Texture, clamp(ivec2(v_Uv * u_Sizes.xy) + ivec2(x, y), ivec2(0), last), 0).rgb;
}
#else
vec3 texelAt(int x, int y)
{
    return readFirst(v_Uv + vec2(x, y) * u_View.xy).rgb;
}
#endif

#if defined(SMOOTH)
const vec3 LUMA = vec3(0.299, 0.587, 0.114);

// Smooths the steps of edges drawn without multisampling: from the contrast of the four diagonal neighbours, it
// blends the pixel with what lies a sixth of the way along the edge on either side, at most a texel. Those two reads
// are made of the nine texels round the pixel, each read as it is, with the weights that filtering would give them:
// a software renderer pays more for one filtered read than for four plain ones.
vec3 picture()
{
#if defined(QUAD_READS)
    // Each pixel reads only its four diagonal neighbours, named by whether each lies towards the quad's neighbour
    // across and up (in) or away from it (out); those of the quad's neighbours hold its middle and the four beside it.
    // The quad's four pixels read the four by four texels round it once each.
    ivec2 toward = ivec2(towardNeighbour());
    vec3 inIn = texelAt(toward.x, toward.y);
    vec3 inOut = texelAt(toward.x, -toward.y);
    vec3 outIn = texelAt(-toward.x, toward.y);
    vec3 outOut = texelAt(-toward.x, -toward.y);
    vec3 middle = neighbourUp(neighbourAcross(inIn));
    vec3 across = neighbourUp(inIn + outIn);
    vec3 up = neighbourAcross(inIn + inOut);
    vec4 near = vec4(dot(inIn, LUMA), dot(inOut, LUMA), dot(outIn, LUMA), dot(outOut, LUMA));
    bool isEast = toward.x > 0;
    bool isNorth = toward.y > 0;
    // As nw, ne, sw and se below.
    vec4 corners = isEast ? (isNorth ? near.wyzx : near.zxwy) : (isNorth ? near.ywxz : near.xzyw);
#else
    vec3 middle = texelAt(0, 0);
    vec3 nw = texelAt(-1, -1);
    vec3 ne = texelAt(1, -1);
    vec3 sw = texelAt(-1, 1);
    vec3 se = texelAt(1, 1);
    vec4 corners = vec4(dot(nw, LUMA), dot(ne, LUMA), dot(sw, LUMA), dot(se, LUMA));
#endif
    vec2 along = vec2(corners.z + corners.w - corners.x - corners.y, corners.x + corners.z - corners.y - corners.w);
    float damping = max(dot(corners, vec4(0.03125)), 0.0078125);
    vec2 offset = clamp(along / (6.0 * (min(abs(along.x), abs(along.y)) + damping)), -1.0, 1.0);
    vec2 w = abs(offset);
    // The two reads reach the diagonal pair that lies along the offset.
#if defined(QUAD_READS)
    vec3 diagonal = (offset.x * offset.y >= 0.0) == (isEast == isNorth) ? inIn + outOut : inOut + outIn;
#else
    vec3 across = texelAt(-1, 0) + texelAt(1, 0);
    vec3 up = texelAt(0, -1) + texelAt(0, 1);
    vec3 diagonal = offset.x * offset.y >= 0.0 ? nw + se : ne + sw;
#endif
    return (1.0 - w.x) * (1.0 - w.y) * middle
        + 0.5 * (w.x * (1.0 - w.y) * across + (1.0 - w.x) * w.y * up + w.x * w.y * diagonal);
}
#elif defined(UPSCALE)
const vec3 LUMA = vec3(0.299, 0.587, 0.114);

// The least and the most difference in brightness between the four texels round a pixel that make an edge of them.
const float SOFT_EDGE = 0.04;
const float HARD_EDGE = 0.12;

// Stretches the picture and keeps its edges sharp. Of the four texels round the pixel, the darker and the brighter
// ones each keep their colour, and the edge between them lies where the filtered brightness crosses the middle of
// theirs: the pixel takes the share of each side that it covers. Where the four differ little, it is a filtered read.
vec3 picture()
{
    vec2 size = pictureSize();
    vec2 place = clamp(v_Uv * size - 0.5, vec2(0.0), size - 1.0);
    vec2 corner = min(floor(place), size - 2.0);
    vec2 f = place - corner;
    ivec2 low = ivec2(corner);
    vec3 a = texelFetch(u_Texture, low, 0).rgb;
    vec3 b = texelFetch(u_Texture, low + ivec2(1, 0), 0).rgb;
    vec3 c = texelFetch(u_Texture, low + ivec2(0, 1), 0).rgb;
    vec3 d = texelFetch(u_Texture, low + ivec2(1, 1), 0).rgb;
    vec4 luma = vec4(dot(a, LUMA), dot(b, LUMA), dot(c, LUMA), dot(d, LUMA));
    vec2 g = 1.0 - f;
    vec4 weights = vec4(g.x * g.y, f.x * g.y, g.x * f.y, f.x * f.y);
    vec3 filtered = a * weights.x + b * weights.y + c * weights.z + d * weights.w;

    vec2 darker = min(luma.xy, luma.zw);
    vec2 brighter = max(luma.xy, luma.zw);
    float darkest = min(darker.x, darker.y);
    float brightest = max(brighter.x, brighter.y);
    float middle = 0.5 * (darkest + brightest);
    vec4 brightWeights = weights * step(middle, luma);
    float brightShare = dot(brightWeights, vec4(1.0));
    vec3 bright = a * brightWeights.x + b * brightWeights.y + c * brightWeights.z + d * brightWeights.w;
    vec3 dark = (filtered - bright) / max(1.0 - brightShare, 1e-4);
    bright /= max(brightShare, 1e-4);

    // How far the pixel lies from the edge, in pixels, on its brighter side: across the four, the filtered brightness
    // climbs from the darkest to the brightest over about a texel.
    float contrast = brightest - darkest;
    float across = (dot(luma, weights) - middle) / max(contrast, 1e-4) * u_View.w;
    vec3 sharp = mix(dark, bright, clamp(0.5 + across, 0.0, 1.0));
    float edge = clamp((contrast - SOFT_EDGE) * (1.0 / (HARD_EDGE - SOFT_EDGE)), 0.0, 1.0);
    return mix(filtered, sharp, edge);
}
#else
vec3 picture()
{
    return texelAt(0, 0);
}
#endif

#if defined(COMBINE)
// The glow, filtered from its smaller picture.
vec3 glowAt()
{
#if defined(QUAD_GLOW)
    // Each texel of the glow covers a whole number of quads across and up, so the four pixels of a quad lie between the
    // same four texel centres: each reads the one on its own side of the quad, plainly, and blends it with those that
    // its neighbours read, as filtering would.
    vec2 size = u_Sizes.zw;
    vec2 place = v_Uv * size - 0.5;
    vec2 corner = floor(place);
    vec2 side = 0.5 - 0.5 * towardNeighbour();
    vec3 own = texelFetch(u_SecondTexture, clamp(ivec2(corner + side), ivec2(0), ivec2(size) - 1), 0).rgb;
    // How far the pixel lies towards its neighbours' texels, and so what share it takes of the difference between its
    // own and theirs, with the sign that the difference needs to reach them.
    vec2 share = abs(place - corner - side) * towardNeighbour() * vec2(dFdx(gl_FragCoord.x), dFdy(gl_FragCoord.y));
    vec3 row = own + share.x * dFdx(own);
    return row + share.y * dFdy(row);
#else
    return readSecond(v_Uv).rgb;
#endif
}
#endif

#if defined(GRAIN)
// As the grain's own quad paints it, or only its specks, where its dust is laid after the copy in patches.
vec4 grain()
{
    float speck = speckAt(u_Grain.x) * u_Grain.y;
#if defined(SPECKS)
    return vec4(vec3(speck * 0.3), speck);
#else
    return vec4(vec3(speck * 0.3), speck) + texture(u_GrainTexture, fract(v_Uv + u_Grain.zw));
#endif
}
#endif

void main()
{
#if defined(PREFILTER) && defined(GATHER_EIGHT)
    // Shrinking to an eighth, each texel of the target gathers the eight by eight that it covers, in sixteen filtered
    // reads of two by two, each sifted first, so that every pixel of the picture is read once and a small bright thing
    // glows alike wherever it lies.
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 16; i++)
    {
        vec2 corner = vec2(i & 3, i >> 2) * 2.0 - 3.0;
        sum += bright(readFirst(v_Uv + corner * u_View.xy).rgb);
    }
    o_Color = vec4(sum / 16.0, 1.0);
#elif defined(PREFILTER)
    if (u_View.z < 2.5)
    {
        o_Color = vec4(bright(readFirst(v_Uv).rgb), 1.0);
        return;
    }
    // Shrinking to a quarter, each texel of the target gathers the four by four that it covers, in four filtered reads
    // of two by two, each sifted first, so that a bright edge keeps its glow. Where no blur follows, it also gathers,
    // more thinly, a ring round them, to spread as far as the half-size step that it stands in for.
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 4; i++)
    {
        vec2 corner = vec2(i & 1, i >> 1) * 2.0 - 1.0;
        sum += bright(readFirst(v_Uv + corner * u_View.xy).rgb);
#if defined(SPREAD)
        sum += bright(readFirst(v_Uv + 3.0 * corner * u_View.xy).rgb);
#endif
    }
#if defined(SPREAD)
    o_Color = vec4(sum / 8.0, 1.0);
#else
    o_Color = vec4(sum / 4.0, 1.0);
#endif
#elif defined(DOWNSAMPLE) && defined(IN_PLACE)
    // The first filter has already landed on this size: the halving that it spares only spreads the glow, each texel
    // taking the mean of its four diagonal neighbours, as the halving's blur reaches the blocks beyond its own.
    ivec2 own = ivec2(gl_FragCoord.xy);
    ivec2 last = ivec2(pictureSize()) - 1;
    vec3 around = texelFetch(u_Texture, clamp(own - 1, ivec2(0), last), 0).rgb
        + texelFetch(u_Texture, clamp(own + ivec2(1, -1), ivec2(0), last), 0).rgb
        + texelFetch(u_Texture, clamp(own + ivec2(-1, 1), ivec2(0), last), 0).rgb
        + texelFetch(u_Texture, clamp(own + 1, ivec2(0), last), 0).rgb;
    o_Color = vec4(0.25 * around, 1.0);
#elif defined(DOWNSAMPLE)
    o_Color = vec4(blur(1.5 + u_Parameters.z), 1.0);
#elif defined(UPSAMPLE)
    o_Color = vec4(0.5 * (blur(2.0 * u_Parameters.z) + readSecond(v_Uv).rgb), 1.0);
#elif defined(COMBINE)
    vec3 color = picture();
    vec3 glow = glowAt() * u_Parameters.y * GLOW;
    o_Color = vec4(color + glow * (1.0 - color), 1.0);
#elif defined(SMOOTH) || defined(UPSCALE)
    o_Color = vec4(picture(), 1.0);
#else
    o_Color = readFirst(v_Uv);
#endif
#if defined(GRAIN)
    vec4 film = grain();
    o_Color.rgb = film.rgb + o_Color.rgb * (1.0 - film.a);
#endif
}
