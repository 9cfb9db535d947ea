// What every shader may use. The text of one pass follows it and defines shade().

in vec2 uv;
in vec4 tint;
in vec3 world;

uniform sampler2D image;
uniform vec2 texelSize;
uniform vec4 viewportPixels;

// The bias keeps the full-size picture until it is drawn at half its size.
vec4 texel(vec2 point) { return texture(image, point, -0.5); }

vec2 viewportPoint() { return (gl_FragCoord.xy - viewportPixels.xy) / viewportPixels.zw; }

float inside(vec2 point, vec4 area)
{
    vec2 within = step(area.xy, point) * step(point, area.zw);
    return within.x * within.y;
}

vec4 shade();

uniform vec4 clipEdges;
uniform vec4 clipSharpness;
uniform sampler2D mask;
uniform vec4 targetPixels;

out vec4 pixel;

void main()
{
    pixel = shade();
#ifdef CLIPPED
    vec4 within = clamp(vec4(world.xy - clipEdges.xy, clipEdges.zw - world.xy) * clipSharpness, 0.0, 1.0);
    pixel *= min(min(within.x, within.y), min(within.z, within.w));
#endif
#if defined(INSIDE_MASK) || defined(OUTSIDE_MASK)
    float covered = texture(mask, (gl_FragCoord.xy - targetPixels.xy) / targetPixels.zw).a;
#ifdef INSIDE_MASK
    pixel *= covered;
#else
    pixel *= 1.0 - covered;
#endif
#endif
}

#line 1
