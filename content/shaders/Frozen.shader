#shader Zelk/Frozen

const vec3 LUMINANCE = vec3(0.299, 0.587, 0.114);
const vec3 DEEP_ICE = vec3(0.06, 0.24, 0.52);
const vec3 FROST = vec3(1.05, 1.15, 0.9);

vec4 shade()
{
    vec4 color = texel(uv) * tint;
    return vec4(min(DEEP_ICE * color.a + FROST * dot(color.rgb, LUMINANCE), color.a), color.a);
}
