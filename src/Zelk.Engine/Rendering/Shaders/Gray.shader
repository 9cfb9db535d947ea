#shader Zelk/Gray

const vec3 LUMINANCE = vec3(0.299, 0.587, 0.114);

vec4 shade()
{
    vec4 color = texel(uv) * tint;
    return vec4(vec3(dot(color.rgb, LUMINANCE)), color.a);
}
